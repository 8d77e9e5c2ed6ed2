namespace YelkRun.Engine.Runtime;

/// <summary>What the game asks of the operating system's desktop: a web page in the browser and the clipboard.</summary>
public interface ISystemShell
{
    void OpenUrl(string url);

    void SetClipboardText(string text);
}
