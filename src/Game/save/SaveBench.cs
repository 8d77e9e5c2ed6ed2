/*
 * Measures the average time of a save and of a load by running a real save holder in a headless
 * world over a temporary folder. Run builds the scene, steps the loop once, times both operations
 * and prints the result. The static holder reference and the folder are cleaned up even when a
 * step throws.
 */
using System.Diagnostics;
using System.Globalization;

namespace YelkRun.Benchmarks;

/// <summary>Times the save holder's file work on a throw-away data folder; the host runs it from its bench mode.</summary>
public static class SaveBench
{
    public static void Run(TextWriter output, int operations = 1000)
    {
        var folder = Path.Combine(Path.GetTempPath(), "yelkrun-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The bench's holder can register itself in this static field, so the earlier value is
        // kept and put back at the end.
        var previous = SaveManager.saveManager;
        try
        {
            using var loop = HeadlessLoop.Create(folder, modules: [new PlatformModule(new PlatformOptions { Texts = GamePlatformTexts.Texts })]);
            SaveManager? holder = null;
            loop.World.Scenes.Register(0, GameScenes.GameName, world => holder = world.CreateObject("Save").AddComponent<SaveManager>());
            loop.World.Scenes.LoadScene(0);
            loop.Step();
            if (holder is null) throw new InvalidOperationException("The bench scene made no save holder.");

            var save = Time(operations, holder.Save);
            // Loading is timed after saving, so there is a file to read.
            var load = Time(operations, holder.LoadSave);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"save: {save:F3} ms/op, load: {load:F3} ms/op"));
        }
        finally
        {
            // The loop is disposed on leaving the try block, before its data folder is deleted
            // here.
            SaveManager.saveManager = previous;
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Time(int operations, Action operation)
    {
        // One untimed call first keeps one-off costs such as JIT compilation out of the average;
        // 1000 calls in 250 ms then give 0.25.
        operation();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < operations; i++) operation();
        return clock.Elapsed.TotalMilliseconds / operations;
    }
}
