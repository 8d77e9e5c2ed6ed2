using System.Diagnostics;

namespace YelkRun.Tests.Desktop;

/// <summary>
/// A virtual X display (Xvfb) of the window's size for a test, and xdotool to click on it as a player would. Closed
/// with the test; absent where Xvfb or xdotool is not installed.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value that reaches it, such as ":99".</summary>
    public string Name { get; }

    public static bool Available => OnPath("Xvfb") && OnPath("xdotool");

    public static VirtualDisplay Start()
    {
        // Xvfb picks a free display itself and writes its number to the descriptor given.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not say which display it opened.");
        }
        return new VirtualDisplay(server, ":" + number.Trim());
    }

    /// <summary>Moves the pointer there and clicks the left button once, the press and the release sent together.</summary>
    public void QuickClick(int x, int y)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        start.Environment["DISPLAY"] = Name;
        foreach (var arg in new[] { "mousemove", x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1" })
            start.ArgumentList.Add(arg);
        using var click = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start.");
        click.WaitForExit();
        if (click.ExitCode != 0) throw new InvalidOperationException($"xdotool failed with exit code {click.ExitCode}.");
    }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => folder.Length > 0 && File.Exists(Path.Combine(folder, program)));
}
