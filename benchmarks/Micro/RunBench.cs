using System.Diagnostics;
using System.Globalization;
using YelkRun.Engine.Physics;
using YelkRun.Engine.Runtime;
using YelkRun.Run;
using YelkRun.Save;
using YelkRun.Scenes;
using YelkRun.Shared;

namespace YelkRun.Benchmarks;

/// <summary>
/// The headless cost of one frame of a running run scene with five sections ahead, and the managed bytes it
/// allocates. The sections are spawned at once (no wait between them) so the measured stretch is the obstacle-free
/// run-up with the full track ahead; the save holder is told the tutorial is done, as for a returning player.
/// </summary>
internal static class RunBench
{
    private const int WarmUpFrames = 240;
    private const int MeasuredFrames = 480;

    public static void Run(TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), "yelkrun-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Measure(output, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Measure(TextWriter output, string folder)
    {
        var loop = RunWorld(folder);
        var world = loop.World;
        var built = Stopwatch.StartNew();
        world.Scenes.LoadScene(GameScenes.Game);
        loop.Step();
        built.Stop();
        loop.Step(WarmUpFrames - 1);
        // The runtime swaps in optimised code for hot methods only once no new code has been compiled for a while;
        // replaying the same start of a run a few times, with pauses, lets that happen, so the figure is the steady
        // cost of play rather than first-pass code.
        for (var replay = 0; replay < 3; replay++)
        {
            Thread.Sleep(250);
            world.Scenes.LoadScene(GameScenes.Game);
            loop.Step(WarmUpFrames);
        }

        var sectionsAhead = world.Objects.Count(o => o.Transform.Parent is null && o.Name.StartsWith("Section ", StringComparison.Ordinal));
        var colliders = world.Tracked<Collider>().Count;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var gcBefore = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        loop.Step(MeasuredFrames);
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var gcs = GC.CollectionCount(0) - gcBefore;
        var gm = GameManager.gameManager;

        var culture = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(culture, "run scene build and first frame: {0:F1} ms", built.Elapsed.TotalMilliseconds));
        output.WriteLine(string.Format(culture, "objects: {0}, colliders: {1}, sections ahead: {2}", world.Objects.Count,
            colliders, sectionsAhead));
        output.WriteLine(string.Format(culture, "frame: {0:F4} ms over {1} frames ({2:F0} frames per second headless)",
            clock.Elapsed.TotalMilliseconds / MeasuredFrames, MeasuredFrames, MeasuredFrames / clock.Elapsed.TotalSeconds));
        output.WriteLine(string.Format(culture, "managed allocation: {0:F1} bytes per frame ({1} bytes in all, {2} gen-0 collections)",
            bytes / (double)MeasuredFrames, bytes, gcs));
        output.WriteLine(string.Format(culture, "runner: z {0:F1}, distance {1}, crashed {2}", gm?.playerMove.Transform.Position.Z,
            gm?.levelDistance.disRun, gm?.gameOver));
        world.Shutdown();
    }

    /// <summary>A world on that folder with the run scene registered for a returning player, not yet loaded.</summary>
    public static HeadlessLoop RunWorld(string folder)
    {
        var loop = HeadlessLoop.Create(folder, new SystemRandomSource(7), localization: GameLocales.Ready(), modules: BenchModules.Game);
        loop.World.Scenes.Register(GameScenes.MainMenu, GameScenes.MainMenuName, _ => { });
        loop.World.Scenes.Register(GameScenes.Game, GameScenes.GameName, w =>
        {
            GameScene.Build(w);
            w.FindObjectOfType<SaveManager>()!.hasFinishTutorial = true;
            w.FindObjectOfType<Generatelevel>()!.waitTime = 0f;
        });
        return loop;
    }
}
