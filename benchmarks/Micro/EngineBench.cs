/*
 * Builds a headless world of idle behaviours and times its frames by hand. Run makes a temporary
 * folder, has IdleWorld load the scene, steps past the warm-up and then measures one long stretch.
 * EngineFrame takes its world from IdleWorld too, so both measurements carry the same load.
 */
using System.Diagnostics;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Runtime;

namespace YelkRun.Benchmarks;

/// <summary>The frame cost of the engine with many live behaviours that do nothing, and what it allocates.</summary>
internal static class EngineBench
{
    public const int Behaviours = 2000;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 2000;

    public static void Run(TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), "yelkrun-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var loop = IdleWorld(folder);
            // Stepped before either counter is read, so first-frame work stays out of the figures.
            loop.Step(WarmUpFrames);

            // Counts the calling thread alone. The Stopwatch created next is included, but spread
            // over 2000 frames it rounds to 0.0.
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            loop.Step(MeasuredFrames);
            clock.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

            output.WriteLine($"engine frame, {loop.World.BehaviourCount} live idle behaviours: " +
                             $"{clock.Elapsed.TotalMilliseconds / MeasuredFrames:0.000} ms/frame over {MeasuredFrames} frames, " +
                             $"{(double)allocated / MeasuredFrames:0.0} managed bytes allocated per frame");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A world on that folder whose scene holds the idle behaviours, loaded.</summary>
    public static HeadlessLoop IdleWorld(string folder)
    {
        var loop = HeadlessLoop.Create(folder, memory: new MemoryLogSink());
        loop.World.Scenes.Register(0, "Bench", world =>
        {
            for (var i = 0; i < Behaviours; i++) world.CreateObject($"Idle {i}").AddComponent<IdleBehaviour>();
        });
        loop.World.Scenes.LoadScene(0);
        return loop;
    }
}
