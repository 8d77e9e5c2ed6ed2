using YelkRun.Engine.Runtime;

namespace YelkRun.Desktop.Hosting;

/// <summary>Runs the real scenes with no window on the simulated 1/60 s clock, then quits the normal way.</summary>
internal static class HeadlessHost
{
    /// <summary>Runs up to that many frames; an after-frame step that answers true ends the run early.</summary>
    public static bool Run(GameSession session, int frames, QuitSignals signals, Func<World, bool>? afterFrame = null)
    {
        var world = session.World;
        var loop = new HeadlessLoop(world);
        for (var frame = 0; frame < frames && !world.HasQuit; frame++)
        {
            if (signals.Received is { } signal)
            {
                session.Log.Info($"Quitting on {signal}");
                break;
            }
            loop.Step();
            if (afterFrame?.Invoke(world) == true) break;
        }
        if (!world.HasQuit)
        {
            world.Quit();
            world.Shutdown();
        }
        session.Log.Info($"Headless run ended after {world.Clock.Frame} frames ({world.Clock.Time:0.00} s of play)");
        return true;
    }
}
