using Raylib_cs;
using YelkRun.Platform.Diagnostics;
using YelkRun.Platform.UI;

namespace YelkRun.Desktop.Ui;

/// <summary>
/// Raylib fonts for the UI's font assets, baked with LoadFontEx at a few pixel sizes so text is sharp at any
/// window size. Only the listed code points are baked: the default set covers the Latin languages, and
/// <see cref="SetCodepoints"/> adds a font asset's own (for example the characters its string tables use).
/// </summary>
internal sealed class FontCache : IDisposable
{
    public static readonly FontAsset DefaultAsset = new("DejaVu Sans Bold", ["fonts/DejaVuSans-Bold.ttf"]);

    private static readonly int[] Sizes = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128];

    private readonly string _assetsFolder;
    private readonly Log _log;
    private readonly Dictionary<(FontAsset Asset, int Size), Font> _fonts = new();
    private readonly Dictionary<FontAsset, int[]> _codepoints = new();
    private readonly HashSet<FontAsset> _warned = new();
    private readonly int[] _defaultCodepoints = DefaultCodepoints();

    public FontCache(string assetsFolder, Log log)
    {
        _assetsFolder = assetsFolder;
        _log = log;
    }

    /// <summary>The font to draw <paramref name="asset"/> with at about <paramref name="pixelSize"/> pixels.</summary>
    public Font Get(FontAsset? asset, float pixelSize)
    {
        var size = BakedSize(pixelSize);
        var key = (asset ?? DefaultAsset, size);
        if (_fonts.TryGetValue(key, out var font)) return font;
        font = Load(key.Item1, size);
        _fonts.Add(key, font);
        return font;
    }

    /// <summary>Bakes these code points (besides the default set) for the asset; fonts already baked are baked again.</summary>
    public void SetCodepoints(FontAsset asset, IEnumerable<int> codepoints)
    {
        _codepoints[asset] = _defaultCodepoints.Concat(codepoints).Distinct().Order().ToArray();
        foreach (var key in _fonts.Keys.Where(k => k.Asset == asset).ToArray())
        {
            var font = _fonts[key];
            _fonts.Remove(key);
            // An asset that fell back to the default font shares it with the default's entry.
            if (!_fonts.Values.Any(other => other.Texture.Id == font.Texture.Id)) Unload(font);
        }
    }

    private static int BakedSize(float pixelSize)
    {
        foreach (var size in Sizes)
        {
            if (size >= pixelSize) return size;
        }
        return Sizes[^1];
    }

    private Font Load(FontAsset asset, int size)
    {
        var codepoints = _codepoints.GetValueOrDefault(asset, _defaultCodepoints);
        var file = asset.Files.Select(f => Path.Combine(_assetsFolder, f)).FirstOrDefault(File.Exists);
        if (file is not null)
        {
            var font = Raylib.LoadFontEx(file, size, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return font;
            }
        }
        if (_warned.Add(asset)) _log.Warning($"Font \"{asset.Name}\" could not be loaded from {string.Join(", ", asset.Files)}");
        return asset == DefaultAsset ? Raylib.GetFontDefault() : Get(DefaultAsset, size);
    }

    private static void Unload(Font font)
    {
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }

    private static int[] DefaultCodepoints()
    {
        var codepoints = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
        for (var c = 0xA0; c <= 0x17F; c++) codepoints.Add(c);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return codepoints.ToArray();
    }

    public void Dispose()
    {
        // A fallback entry shares its font with the default asset's entry; unload each font once.
        var unloaded = new HashSet<uint>();
        foreach (var font in _fonts.Values)
        {
            if (unloaded.Add(font.Texture.Id)) Unload(font);
        }
        _fonts.Clear();
    }
}
