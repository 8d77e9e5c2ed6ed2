using YelkRun.Desktop.Benchmarks;
using YelkRun.Desktop.Hosting;

namespace YelkRun.Desktop;

internal static class Program
{
    private const int Failed = 1;
    private const int BadArguments = 2;

    private static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (UsageException bad)
        {
            Console.Error.WriteLine($"YelkRun: {bad.Message}");
            Console.Error.WriteLine(HostOptions.Usage);
            return BadArguments;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        if (options.Bench) return BenchCommand.Run(Console.Out);

        GameSession session;
        try
        {
            session = GameSession.Open(options.DataFolder, options.PlayerFolder, options.StartScene, options.Headless);
        }
        catch (Exception unusable) when (unusable is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"YelkRun: cannot use the data folder {options.PlayerFolder}: {unusable.Message}");
            return BadArguments;
        }

        using (session)
        {
            try
            {
                var ok = options.Headless
                    ? HeadlessHost.Run(session, options.Frames ?? 0)
                    : WindowHost.Run(session, options);
                return ok ? 0 : Failed;
            }
            catch (Exception failure)
            {
                session.Log.Exception(failure);
                return Failed;
            }
        }
    }
}
