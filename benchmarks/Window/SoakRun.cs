using YelkRun.Desktop.Hosting;
using YelkRun.Scenes;

namespace YelkRun.Benchmarks.Window;

/// <summary>Runs the game's own host, headless or in an uncapped window, on a throw-away data folder until the soak ends.</summary>
internal static class SoakRun
{
    public static int Run(int loads, bool headless)
    {
        var folder = Directory.CreateTempSubdirectory("yelkrun-soak-").FullName;
        try
        {
            using var signals = new QuitSignals();
            using var session = GameSession.Open(folder, folder, GameScenes.MainMenu, headless);
            var soak = new SceneSoak(loads);
            var ok = headless
                ? HeadlessHost.Run(session, int.MaxValue, signals, world => soak.AfterFrame(world, session.Log))
                : WindowHost.Run(session, HostOptions.Parse(["--uncapped", "--data-dir", folder]), signals,
                    world => soak.AfterFrame(world, session.Log));
            return ok && session.World.Notices.Failures == 0 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
