using YelkRun.Engine.UI;

namespace YelkRun.Desktop.Ui.Text;

/// <summary>A font file read once: its bytes for baking and the code points it maps, read on first use.</summary>
internal sealed class FontFile
{
    private readonly Lazy<IReadOnlySet<int>> _coverage;

    public FontFile(string path)
    {
        Path = path;
        Bytes = Read(path);
        _coverage = new Lazy<IReadOnlySet<int>>(ReadCoverage);
    }

    public string Path { get; }

    /// <summary>The file's contents, or null when it is missing.</summary>
    public byte[]? Bytes { get; }

    public IReadOnlySet<int> Coverage => _coverage.Value;

    private static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private IReadOnlySet<int> ReadCoverage()
    {
        if (Bytes is null) return new HashSet<int>();
        try
        {
            return TrueTypeCmap.Parse(Bytes);
        }
        catch (Exception unreadable) when (unreadable is InvalidDataException or ArgumentOutOfRangeException)
        {
            return new HashSet<int>();
        }
    }
}
