using System.Diagnostics;
using System.Globalization;
using YelkRun.Engine.Runtime;
using YelkRun.Save;
using YelkRun.Scenes;

namespace YelkRun.Benchmarks;

/// <summary>Times the save holder's file work on a throw-away data folder; printed with the other figures.</summary>
internal static class SaveBench
{
    public static void Run(TextWriter output, int operations = 1000)
    {
        var folder = Path.Combine(Path.GetTempPath(), "yelkrun-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The bench's world is its own: its save holder is registered there and goes with it.
        try
        {
            using var loop = HeadlessLoop.Create(folder, modules: BenchModules.Game);
            var holder = Holder(loop);
            var save = Time(operations, holder.Save);
            var load = Time(operations, holder.LoadSave);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"save: {save:F3} ms/op, load: {load:F3} ms/op"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Loads a scene holding only a save holder, steps its first frame and returns the holder.</summary>
    public static SaveManager Holder(HeadlessLoop loop)
    {
        SaveManager? holder = null;
        loop.World.Scenes.Register(0, GameScenes.GameName, world => holder = world.CreateObject("Save").AddComponent<SaveManager>());
        loop.World.Scenes.LoadScene(0);
        loop.Step();
        return holder ?? throw new InvalidOperationException("The bench scene made no save holder.");
    }

    private static double Time(int operations, Action operation)
    {
        operation();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < operations; i++) operation();
        return clock.Elapsed.TotalMilliseconds / operations;
    }
}
