/*
 * Sets up the registered game scenes for derived tests, with a temporary folder, a ready
 * localization and a memory log. The constructor loads no scene, so a derived test does that
 * through World before it uses Named or Tap.
 */
using YelkRun.Platform.Diagnostics;
using YelkRun.Platform.Objects;
using YelkRun.Platform.Runtime;

namespace YelkRun.Tests;

/// <summary>A test of the game's real scenes on a fresh data folder, with taps through the UI like a player's.</summary>
public abstract class RealScenesTest : IDisposable
{
    protected RealScenesTest()
    {
        Directory.CreateDirectory(DataFolder);
        // Answered before the loop exists, so the answer is already in the data folder when the
        // first scene loads.
        Engagement.ReminderQuestion.Answer(DataFolder);
        Loop = HeadlessLoop.Create(DataFolder, memory: LogLines, localization: GameLocales.Ready());
        GameScenes.Register(Loop.World);
    }

    protected string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "yelkrun-tests", Guid.NewGuid().ToString("N"));

    protected MemoryLogSink LogLines { get; } = new();

    protected HeadlessLoop Loop { get; }

    protected World World => Loop.World;

    public void Dispose()
    {
        Loop.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }

    protected GameObject Named(string name) => World.Objects.Single(o => o.Name == name && !o.IsDestroyed);

    protected void Tap(string name) =>
        PointerTaps.Tap(Loop, World.Objects.Single(o => o.Name == name && o.ActiveInHierarchy));
}
