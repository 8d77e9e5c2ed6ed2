using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;
using YelkRun.Shared;

namespace YelkRun.Desktop.Ui.Text;

/// <summary>
/// The drawable fonts of the UI's font assets. The code points to bake start as the Latin set; once the string
/// tables are in they grow by every character the tables use, and any other character a text shows joins them
/// too (a typed name, say). When the set grows, every font is planned and baked again, each file only with the
/// code points it is the first of its asset to map.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public static readonly FontAsset DefaultAsset = new("DejaVu Sans Bold", ["fonts/DejaVuSans-Bold.ttf", GameFonts.CjkFile]);

    private readonly FontFiles _files;
    private readonly Log _log;
    private readonly Dictionary<FontAsset, FontStack> _byAsset = new();
    private readonly Dictionary<string, FontStack> _byFiles = new(StringComparer.Ordinal);
    private readonly HashSet<int> _codePoints = LatinCodePoints();
    private readonly HashSet<int> _unseen = new();
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public FontCache(string assetsFolder, Log log)
    {
        _files = new FontFiles(assetsFolder);
        _log = log;
        _files.Prefetch(GameFonts.All.Append(DefaultAsset).SelectMany(asset => asset.Files));
    }

    /// <summary>Whether the string tables' characters are in the set (from the first update after they loaded).</summary>
    public bool HasTableCharacters { get; private set; }

    /// <summary>Fonts baked so far (one per file and pixel size, again after each growth of the set).</summary>
    public int BakeCount { get; private set; }

    /// <summary>The time those bakes took.</summary>
    public TimeSpan BakeTime { get; private set; }

    /// <summary>Once a frame, before drawing: takes the tables' characters when they arrive, and any new ones seen.</summary>
    public void Update(LocalizationService localization)
    {
        var grew = false;
        if (!HasTableCharacters && localization.IsInitialized)
        {
            HasTableCharacters = true;
            foreach (var codePoint in localization.CodePoints()) grew |= _codePoints.Add(codePoint);
        }
        if (_unseen.Count > 0)
        {
            foreach (var codePoint in _unseen) grew |= _codePoints.Add(codePoint);
            _unseen.Clear();
        }
        if (grew) Clear();
    }

    public FontStack Get(FontAsset? asset)
    {
        asset ??= DefaultAsset;
        if (_byAsset.TryGetValue(asset, out var stack)) return stack;
        // Assets that list the same files in the same order draw alike, so they share their baked fonts.
        var key = string.Join('\n', asset.Files);
        if (!_byFiles.TryGetValue(key, out stack))
        {
            foreach (var file in asset.Files)
            {
                if (_files.Get(file).Bytes is null) Warn(file, $"The font file {file} is missing; its characters are drawn with the built-in font");
            }
            var plan = FontGlyphPlan.For(asset, file => _files.Get(file).Coverage, _codePoints);
            stack = new FontStack(asset.Files.Select(_files.Get).ToArray(), plan, this);
            _byFiles.Add(key, stack);
        }
        _byAsset.Add(asset, stack);
        return stack;
    }

    internal void Missing(int codePoint)
    {
        if (!_codePoints.Contains(codePoint)) _unseen.Add(codePoint);
    }

    internal void Baked(TimeSpan took)
    {
        BakeCount++;
        BakeTime += took;
    }

    internal void BakeFailed(string path) =>
        Warn(path, $"The font file {path} could not be baked; its characters are drawn with the built-in font");

    private void Warn(string file, string message)
    {
        if (_warned.Add(file)) _log.Warning(message);
    }

    private void Clear()
    {
        foreach (var stack in _byFiles.Values) stack.Dispose();
        _byFiles.Clear();
        _byAsset.Clear();
    }

    private static HashSet<int> LatinCodePoints()
    {
        var codePoints = new HashSet<int>();
        for (var c = 0x20; c <= 0x7E; c++) codePoints.Add(c);
        for (var c = 0xA0; c <= 0x17F; c++) codePoints.Add(c);
        codePoints.UnionWith([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return codePoints;
    }

    public void Dispose() => Clear();
}
