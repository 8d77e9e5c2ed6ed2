using YelkRun.Engine.Diagnostics;

namespace YelkRun.Engine.Runtime;

/// <summary>The shell of the headless host and the tests: it only remembers and logs what was asked.</summary>
public sealed class RecordingSystemShell : ISystemShell
{
    private readonly List<string> _openedUrls = new();
    private readonly Log? _log;

    public RecordingSystemShell(Log? log = null) => _log = log;

    public IReadOnlyList<string> OpenedUrls => _openedUrls;

    public string ClipboardText { get; private set; } = "";

    public void OpenUrl(string url)
    {
        _openedUrls.Add(url);
        _log?.Info($"[shell] open {url}");
    }

    public void SetClipboardText(string text) => ClipboardText = text;
}
