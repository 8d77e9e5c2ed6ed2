using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Localization;

namespace YelkRun.Engine.Runtime;

/// <summary>
/// Drives a world with a simulated clock: game and real time both advance by a fixed step per frame, so a run of
/// N frames behaves like N/60 seconds of play however fast the machine is. Used by tests and the headless mode.
/// </summary>
public sealed class HeadlessLoop : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public HeadlessLoop(World world, float frameSeconds = DefaultFrameSeconds)
    {
        World = world;
        FrameSeconds = frameSeconds;
    }

    public World World { get; }

    public float FrameSeconds { get; }

    /// <summary>
    /// Writes a screen capture the game asked for during a frame (a test's stand-in picture); without one there is
    /// no picture to take, and each request is dropped with a warning.
    /// </summary>
    public Func<string, bool>? CaptureWriter { get; set; }

    /// <summary>Makes a world on a data folder with its log kept in memory (and optionally echoed elsewhere).</summary>
    public static HeadlessLoop Create(string dataFolder, IRandomSource? random = null, MemoryLogSink? memory = null,
        LocalizationService? localization = null, IReadOnlyList<IWorldModule>? modules = null)
    {
        var log = new Log();
        if (memory is not null) log.AddSink(memory);
        return new HeadlessLoop(new World(new WorldOptions
        {
            DataFolder = dataFolder, Log = log, Random = random, Localization = localization, Modules = modules ?? [],
        }));
    }

    public void Dispose() => World.Dispose();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !World.HasQuit; i++)
        {
            World.Frame(FrameSeconds, FrameSeconds);
            if (CaptureWriter is { } write) World.ScreenCapture.WritePending(write);
            else World.ScreenCapture.DropPending("there is no window to take a picture of");
            if (World.QuitRequested) World.Shutdown();
        }
    }

    /// <summary>Runs frames until at least this many simulated seconds have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>Runs frames until the condition holds; fails after the limit so a broken test cannot hang.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 60 * 120)
    {
        for (var frames = 0; frames < maxFrames; frames++)
        {
            if (condition()) return frames;
            Step();
        }
        throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }
}
