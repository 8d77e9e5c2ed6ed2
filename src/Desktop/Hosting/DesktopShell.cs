using System.ComponentModel;
using System.Diagnostics;
using Raylib_cs;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Runtime;

namespace YelkRun.Desktop.Hosting;

/// <summary>
/// The window's way to the operating system: web pages open in the system browser, text goes to the clipboard.
/// Only web and file addresses are opened, and they are handed to the opener as one argument, never through a
/// shell, so no address can run a command.
/// </summary>
internal sealed class DesktopShell : ISystemShell
{
    private readonly Log _log;

    public DesktopShell(Log log) => _log = log;

    public void OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) ||
            address.Scheme is not ("http" or "https" or "file"))
        {
            _log.Warning($"Not opening '{url}': only web and file addresses are opened.");
            return;
        }
        try
        {
            using var opener = Process.Start(OpenerFor(address.AbsoluteUri));
        }
        catch (Exception failure) when (failure is Win32Exception or InvalidOperationException)
        {
            _log.Warning($"The page {address.AbsoluteUri} could not be opened: {failure.Message}");
        }
    }

    public void SetClipboardText(string text) => Raylib.SetClipboardText(text);

    private static ProcessStartInfo OpenerFor(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }
}
