using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using YelkRun.Desktop.Hosting;
using YelkRun.Engine.Rendering;
using YelkRun.Engine.Runtime;
using YelkRun.Menu;
using YelkRun.Save;
using YelkRun.Scenes;

namespace YelkRun.Benchmarks.Window;

/// <summary>
/// quality N: in one uncapped window, the frame cost of the menu and of the run scene at each of the six
/// quality levels, and of the bare reference scene, sampled in N alternated rounds (levels upwards, then downwards),
/// so every figure comes from the same sitting. Each sample loads its scene afresh and steps it at a fixed 1/60 s,
/// so every level draws the same frames.
/// </summary>
internal static class QualityBench
{
    private const float Step = 1f / 60f;
    private const int SettleFrames = 3;
    private const int WarmUpFrames = 40;
    private const int MeasuredFrames = 120;

    /// <summary>The level the lowest one is held against.</summary>
    private const int High = 3;

    public static int Run(TextWriter output, int rounds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "yelkrun-quality-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var session = GameSession.Open(folder, folder, GameScenes.MainMenu, headless: false);
            if (DisplayCheck.Problem() is { } missing)
            {
                session.Log.Error($"The window could not be opened: {missing}");
                return 1;
            }
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(WindowHost.Width, WindowHost.Height, "YelkRun quality benchmark");
            try
            {
                Raylib.SetTargetFPS(0);
                using var parts = new WindowParts(session.World, session.Log);
                var figures = Measure(session.World, parts, rounds);
                session.World.Shutdown();
                Print(output, figures, rounds);
                return 0;
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Per round: the bare scene's median, then the menu's and the run's median per level.</summary>
    private static List<Samples> Measure(World world, WindowParts parts, int rounds)
    {
        var all = new List<Samples>();
        var bare = new BareScene();
        var bareFrame = 0;
        PastFirstLaunch(world, parts);
        for (var round = 0; round < rounds; round++)
        {
            var samples = new Samples();
            samples.Bare = Median(() =>
            {
                Raylib.BeginDrawing();
                bare.Draw(bareFrame++);
                Raylib.EndDrawing();
            });
            for (var i = 0; i < QualitySettings.LevelCount; i++)
            {
                var level = round % 2 == 0 ? i : QualitySettings.LevelCount - 1 - i;
                samples.Menu[level] = SceneAt(world, parts, GameScenes.MainMenu, level);
                samples.Run[level] = SceneAt(world, parts, GameScenes.Game, level);
            }
            all.Add(samples);
        }
        return all;
    }

    /// <summary>Answers the first launch's language choice and dialogs, so the menu measured is the one a player returns to.</summary>
    private static void PastFirstLaunch(World world, WindowParts parts)
    {
        for (var i = 0; i < SettleFrames; i++) Frame(world, parts);
        world.FindObjectOfType<ChangeLocalPopUp>(includeInactive: true)?.Set();
        for (var i = 0; i < WarmUpFrames; i++)
        {
            while (world.Modals.Current is { } dialog) dialog.Cancel();
            Frame(world, parts);
        }
        world.FindObjectOfType<SaveManager>(includeInactive: true)?.Save();
    }

    private static double SceneAt(World world, WindowParts parts, int scene, int level)
    {
        world.Scenes.LoadScene(scene);
        // The menu's quality setting applies the saved level on its first frame; the measured level goes on after it.
        for (var i = 0; i < SettleFrames; i++)
        {
            while (world.Modals.Current is { } dialog) dialog.Cancel();
            Frame(world, parts);
        }
        world.Rendering.Quality.SetQualityLevel(level);
        return Median(() => Frame(world, parts));
    }

    private static void Frame(World world, WindowParts parts)
    {
        parts.ReadDevices(world);
        world.Frame(Step, Step);
        parts.Play(world);
        Raylib.BeginDrawing();
        parts.Draw(world);
        Raylib.EndDrawing();
    }

    /// <summary>The median time from a frame's start to its picture swapped, after the warm-up frames.</summary>
    private static double Median(Action frame)
    {
        var times = new List<double>(MeasuredFrames);
        var clock = Stopwatch.StartNew();
        for (var f = 0; f < WarmUpFrames + MeasuredFrames; f++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            frame();
            if (f >= WarmUpFrames) times.Add(clock.Elapsed.TotalMilliseconds - start);
        }
        times.Sort();
        return times[times.Count / 2];
    }

    private static void Print(TextWriter output, List<Samples> rounds, int count)
    {
        var bare = MedianOf(rounds.Select(static r => r.Bare));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"quality levels, uncapped {WindowHost.Width}x{WindowHost.Height} window, median ms per frame over {count} alternated round(s) of {MeasuredFrames} frames"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare raylib scene: {bare:0.00} ms"));
        output.WriteLine("level       menu ms  x bare  x next   run ms  x bare  x next");
        var menus = Enumerable.Range(0, QualitySettings.LevelCount).Select(l => MedianOf(rounds.Select(r => r.Menu[l]))).ToArray();
        var runs = Enumerable.Range(0, QualitySettings.LevelCount).Select(l => MedianOf(rounds.Select(r => r.Run[l]))).ToArray();
        for (var level = 0; level < QualitySettings.LevelCount; level++)
        {
            var (menu, run) = (menus[level], runs[level]);
            // Against the next level up: a level should never cost more than the one above it.
            var last = level == QualitySettings.LevelCount - 1;
            var menuNext = last ? "" : (menu / menus[level + 1]).ToString("0.00", CultureInfo.InvariantCulture);
            var runNext = last ? "" : (run / runs[level + 1]).ToString("0.00", CultureInfo.InvariantCulture);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{QualityProfile.Levels[level].Name,-10} {menu,8:0.00} {menu / bare,7:0.00} {menuNext,7} {run,8:0.00} {run / bare,7:0.00} {runNext,7}"));
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{QualityProfile.Levels[0].Name} / {QualityProfile.Levels[High].Name}: menu {menus[0] / menus[High]:0.00}, run {runs[0] / runs[High]:0.00}"));
    }

    private static double MedianOf(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    private sealed class Samples
    {
        public double Bare { get; set; }

        public double[] Menu { get; } = new double[QualitySettings.LevelCount];

        public double[] Run { get; } = new double[QualitySettings.LevelCount];
    }
}
