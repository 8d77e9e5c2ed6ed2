namespace YelkRun.Desktop.Hosting;

/// <summary>The per-user folder where the game keeps its data when no --data-dir is given.</summary>
internal static class DataFolders
{
    private const string Product = "YelkRun";

    public static string Default()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, Product);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", Product);
        }
        // %LOCALAPPDATA% on Windows, ~/Library/Application Support on macOS.
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Product);
    }
}
