using System.Collections.Concurrent;

namespace YelkRun.Desktop.Ui.Text;

/// <summary>
/// The font files of the assets folder by relative path, each read once. Reading (a CJK file is megabytes) can
/// start on a worker thread while the window opens; a file asked for before then is read on the spot.
/// </summary>
internal sealed class FontFiles
{
    private readonly string _assetsFolder;
    private readonly ConcurrentDictionary<string, Lazy<FontFile>> _files = new(StringComparer.Ordinal);

    public FontFiles(string assetsFolder) => _assetsFolder = assetsFolder;

    public FontFile Get(string relativePath) =>
        _files.GetOrAdd(relativePath, path => new Lazy<FontFile>(() => new FontFile(Path.Combine(_assetsFolder, path)))).Value;

    /// <summary>Reads these files and their coverage in the background.</summary>
    public void Prefetch(IEnumerable<string> relativePaths)
    {
        var paths = relativePaths.Distinct().ToArray();
        _ = Task.Run(() =>
        {
            foreach (var path in paths) _ = Get(path).Coverage;
        });
    }
}
