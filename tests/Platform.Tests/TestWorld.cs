using YelkRun.Platform.Diagnostics;
using YelkRun.Platform.Runtime;

namespace YelkRun.Tests;

/// <summary>A world on its own temporary data folder, driven frame by frame at 1/60 s.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(Action<World>? scene = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "yelkrun-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Loop = HeadlessLoop.Create(DataFolder, memory: LogLines);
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
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
