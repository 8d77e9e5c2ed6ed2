using YelkRun.Platform.Diagnostics;
using YelkRun.Platform.Localization;
using YelkRun.Platform.Runtime;

namespace YelkRun.Tests;

/// <summary>
/// A world on its own temporary data folder, driven frame by frame at 1/60 s; its localization has no tables
/// unless a test gives one, so no background load writes into the log.
/// </summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(Action<World>? scene = null, LocalizationService? localization = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "yelkrun-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        var log = new Log();
        log.AddSink(LogLines);
        Loop = new HeadlessLoop(new World(new WorldOptions { DataFolder = DataFolder, Log = log, Localization = localization ?? LocalizationService.Ready([]) }));
        if (scene is not null)
        {
            World.Scenes.Register(0, "Test", scene);
            World.Scenes.LoadScene(0);
        }
    }

    public MemoryLogSink LogLines { get; } = new();
    public HeadlessLoop Loop { get; }
    public World World => Loop.World;
    public string DataFolder { get; }

    public void Step(int frames = 1) => Loop.Step(frames);

    public void Dispose()
    {
        Loop.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
