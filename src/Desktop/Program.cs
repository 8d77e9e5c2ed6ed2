/*
 * Turns the command line into one run of the game and its outcome into the exit code. Arguments
 * are checked first, then signals are hooked, the session is opened and either the headless or the
 * window host runs it. Failures caught before the session exists go to the error output, later
 * ones to the session's log.
 */
using YelkRun.Desktop.Hosting;

namespace YelkRun.Desktop;

internal static class Program
{
    private const int Failed = 1;
    /// <summary>
    /// Also returned when the data folder is in use or cannot be opened.
    /// </summary>
    private const int BadArguments = 2;

    private static int Main(string[] args)
    {
        HostOptions options;
        Uri? services;
        try
        {
            options = HostOptions.Parse(args);
            if (options.ScreenshotPath is { } shot) HostOptions.CheckScreenshotPath(shot);
            // An address in the arguments wins over the data folder's setting, and a request for
            // help skips the setting, so a bad one cannot block the usage text.
            services = options.Services ?? (options.Help ? null : ServicesAddress.FromSetting(options.DataFolder));
        }
        catch (UsageException bad)
        {
            Complain(bad.Message);
            Complain(HostOptions.Usage, prefixed: false);
            return BadArguments;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }

        // Listening from the start, so a signal during start-up still ends through the quit path.
        using var signals = new QuitSignals();
        GameSession session;
        try
        {
            session = GameSession.Open(options.DataFolder, options.PlayerFolder, options.StartScene, options.Headless, services);
        }
        catch (DataFolderInUseException inUse)
        {
            Complain(inUse.Message);
            return BadArguments;
        }
        catch (Exception unusable) when (unusable is IOException or UnauthorizedAccessException)
        {
            Complain($"cannot use the data folder {options.PlayerFolder}: {unusable.Message}");
            return BadArguments;
        }

        // The session is disposed after the inner catch has logged, and before the signals, which
        // were declared earlier.
        using (session)
        {
            try
            {
                // Without a frame count, a headless run gets int.MaxValue as its limit.
                var ok = options.Headless
                    ? HeadlessHost.Run(session, options.Frames ?? int.MaxValue, signals)
                    : WindowHost.Run(session, options, signals);
                var failures = session.World.Notices.Failures;
                if (failures > 0) session.Log.Error($"The run ends as failed: {failures} notice(s) of failure, the last: {session.World.Notices.Latest}");
                // A host that returns true with 2 failure notices still ends with 1.
                return ok && failures == 0 ? 0 : Failed;
            }
            catch (Exception failure)
            {
                session.Log.Exception(failure);
                return Failed;
            }
        }
    }

    /// <summary>A message on the error output; an output that cannot be written changes nothing.</summary>
    private static void Complain(string message, bool prefixed = true)
    {
        try
        {
            Console.Error.WriteLine(prefixed ? $"YelkRun: {message}" : message);
        }
        catch (IOException)
        {
        }
    }
}
