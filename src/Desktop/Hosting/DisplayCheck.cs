namespace YelkRun.Desktop.Hosting;

/// <summary>
/// Whether a window can open at all. Raylib's window set-up crashes the process when its platform layer finds no
/// display, so on Linux the display is looked for first: a Wayland or X display must be named, and a local X
/// display must have its socket.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Why no window can open, or null when a display is there (or cannot be checked).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display is set (DISPLAY and WAYLAND_DISPLAY are empty)";
        // ":N" and ":N.S" are local displays served on a socket; other forms name hosts we cannot check here.
        if (!display.StartsWith(':')) return null;
        var number = display[1..].Split('.')[0];
        if (number.Length == 0 || !number.All(char.IsAsciiDigit)) return null;
        var socketFolder = "/tmp/.X11-unix";
        if (!Directory.Exists(socketFolder) || File.Exists($"{socketFolder}/X{number}")) return null;
        return $"the display {display} is not running";
    }
}
