using YelkRun.Engine.Diagnostics;

namespace YelkRun.Engine.Rendering;

/// <summary>
/// Requests for a PNG picture of the screen. A request made during a frame is written by the host once that frame
/// has been drawn; a relative file name lands in the data folder, a full path where it says.
/// </summary>
public sealed class ScreenCapture
{
    private readonly string _dataFolder;
    private readonly Log _log;
    private readonly List<string> _pending = new();

    public ScreenCapture(string dataFolder, Log log)
    {
        _dataFolder = dataFolder;
        _log = log;
    }

    /// <summary>The full paths asked for and not yet written.</summary>
    public IReadOnlyList<string> Pending => _pending;

    public void CaptureScreenshot(string fileName) => _pending.Add(Path.GetFullPath(Path.Combine(_dataFolder, fileName)));

    /// <summary>
    /// Hands every pending path to the host's writer, which returns whether the file was written; a failure is
    /// logged as a warning and the game goes on (whoever asked sees no file).
    /// </summary>
    public void WritePending(Func<string, bool> write)
    {
        if (_pending.Count == 0) return;
        var paths = _pending.ToArray();
        _pending.Clear();
        foreach (var path in paths)
        {
            bool written;
            try
            {
                var folder = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                written = write(path);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"The screen could not be captured to {path}: {failure.Message}");
                continue;
            }
            if (!written) _log.Warning($"The screen could not be captured to {path}");
        }
    }

    /// <summary>Drops the pending requests where there is no picture to take (the headless host).</summary>
    public void DropPending(string why)
    {
        foreach (var path in _pending) _log.Warning($"The screen was not captured to {path}: {why}");
        _pending.Clear();
    }
}
