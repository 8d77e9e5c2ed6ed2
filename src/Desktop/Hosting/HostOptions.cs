/*
 * Turns the command line into an immutable record of run settings. Parse starts from the defaults,
 * walks the arguments once and replaces the record with a changed copy for each option, while
 * small readers check each value on its own. Checked then applies the rules that span several
 * options, so the order of arguments does not matter. Bad input ends in a UsageException whose
 * message names the problem. CheckScreenshotPath is a separate step that Parse does not call,
 * because it touches the disk.
 */
using System.Globalization;
using YelkRun.Scenes;

namespace YelkRun.Desktop.Hosting;

/// <summary>What the command line asks of the executable.</summary>
internal sealed record HostOptions
{
    /// <summary>
    /// Written by hand, so a new option, scene or limit in the parsing code has to be repeated
    /// here.
    /// </summary>
    public const string Usage = """
        Usage: YelkRun [options]
          --headless            run without a window at a fixed 1/60 s frame time (needs --frames)
          --frames N            run N frames, then quit through the normal quit path
          --scene N             start at build index N (0 MainMenu, 1 Game); default 0
          --data-dir DIR        the persistent data folder (save file, preferences, YelkRun.log)
          --profile NAME        a second local player: their own save, preferences, session and log in
                                profiles/NAME of the data folder (letters, digits, - and _, up to 32)
          --services URL        play with the online services server at URL (http or https), instead of the
                                embedded ones; "services.json" in the data folder ({"url": ...}) sets one too
          --screenshot PATH     window mode: save the picture after frame N (needs --frames) as PNG, then quit
          --uncapped            window mode: no frame-rate cap or vsync (for measuring frame cost)
          --help                show this text
        """;

    public bool Headless { get; private init; }
    /// <summary>
    /// Null means no frame limit: the window loop compares its frame count with this, and null
    /// equals no number.
    /// </summary>
    public int? Frames { get; private init; }
    public int StartScene { get; private init; }
    public string DataFolder { get; private init; } = DataFolders.Default();
    public string? Profile { get; private init; }

    /// <summary>The folder of this player's own files: the data folder, or the profile's folder inside it.</summary>
    public string PlayerFolder => Profile is null ? DataFolder : Path.Combine(DataFolder, "profiles", Profile);
    public string? ScreenshotPath { get; private init; }

    /// <summary>The services server from --services; null leaves the choice to the data folder's setting.</summary>
    public Uri? Services { get; private init; }
    public bool Uncapped { get; private init; }
    public bool Help { get; private init; }

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        // Holds option names only, since values are skipped before they reach it. "-h" is stored
        // as "--help", so giving both counts as a repeat.
        var given = new HashSet<string>(StringComparer.Ordinal);
        // Value moves i onto the value it reads, and the loop then steps past it: in "--frames 10
        // --headless", i goes from 0 to 1 inside Value, then to 2.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // A second value would silently win over the first; the player meant one of them.
            if (!given.Add(arg == "-h" ? "--help" : arg)) throw new UsageException($"{arg} is given more than once.");
            options = arg switch
            {
                "--headless" => options with { Headless = true },
                "--frames" => options with { Frames = Count(arg, Value(args, ref i)) },
                "--scene" => options with { StartScene = Scene(Value(args, ref i)) },
                "--data-dir" => options with { DataFolder = Folder(Value(args, ref i)) },
                "--profile" => options with { Profile = ProfileName(Value(args, ref i)) },
                "--services" => options with { Services = ServicesAddress.Parse(Value(args, ref i), "--services") },
                "--screenshot" => options with { ScreenshotPath = Path.GetFullPath(Value(args, ref i)) },
                "--uncapped" => options with { Uncapped = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw new UsageException($"unknown argument '{arg}'."),
            };
        }
        return options.Checked();
    }

    /// <summary>
    /// Runs after the last argument, since "--frames 5" may come before or after "--headless".
    /// </summary>
    private HostOptions Checked()
    {
        if (Headless && Frames is null) throw new UsageException("--headless needs --frames N.");
        if (ScreenshotPath is not null && (Headless || Frames is null))
            throw new UsageException("--screenshot works in window mode and needs --frames N.");
        if (Uncapped && Headless) throw new UsageException("--uncapped is for window mode.");
        return this;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // A following "--" argument means the value was left out. A single dash passes, so
        // "--scene -1" gets as far as Scene, which refuses it.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"{args[i]} needs a value.");
        return args[++i];
    }

    private static int Count(string name, string text)
    {
        // NumberStyles.None takes digits alone, so signs, spaces and separators fail, as does a
        // number too large for int. "0" parses and is refused by the second test.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count <= 0)
            throw new UsageException($"{name} needs a whole number above 0, not '{text}'.");
        return count;
    }

    private static int Scene(string text)
    {
        var count = GameScenes.Names.Count;
        // No test for a negative index is needed, because a minus sign already fails to parse.
        // With two scenes, "2" is refused and the message offers 0 to 1.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var index) || index >= count)
            throw new UsageException($"--scene needs a build index from 0 to {count - 1}, not '{text}'.");
        return index;
    }

    /// <summary>Makes sure the picture can be written there before the run starts, rather than finding out after it.</summary>
    public static void CheckScreenshotPath(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Must be read before the file is opened, because opening creates a missing file.
            var existed = File.Exists(path);
            // OpenOrCreate leaves an existing picture's contents alone, where Create would empty
            // it. The handle closes at once, ahead of the delete below.
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            if (!existed) File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"--screenshot cannot write {path}: {failure.Message}");
        }
    }

    /// <summary>A name that can only ever be one folder below the profiles folder.</summary>
    private static string ProfileName(string text) =>
        text.Length is > 0 and <= 32 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
            ? text
            : throw new UsageException($"--profile needs a name of letters, digits, - and _ (up to 32), not '{text}'.");

    /// <summary>
    /// The blank test comes first because GetFullPath throws ArgumentException on an empty string,
    /// which would not be a usage error. A relative folder is resolved against the working
    /// directory.
    /// </summary>
    private static string Folder(string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new UsageException("--data-dir needs a folder.") : Path.GetFullPath(text);
}
