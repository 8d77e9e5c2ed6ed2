using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Localization;
using YelkRun.Engine.Runtime;
using YelkRun.Testing;

namespace YelkRun.Tests;

/// <summary>
/// The shared test host with an optional scene at build index 0 (loaded at the next frame); its localization has
/// no tables unless a test gives one.
/// </summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(Action<World>? scene = null, LocalizationService? localization = null)
    {
        Host = new TestHost(new TestHostOptions { Localization = localization });
        if (scene is not null)
        {
            World.Scenes.Register(0, "Test", scene);
            World.Scenes.LoadScene(0);
        }
    }

    public TestHost Host { get; }
    public MemoryLogSink LogLines => Host.LogLines;
    public HeadlessLoop Loop => Host.Loop;
    public World World => Host.World;
    public string DataFolder => Host.DataFolder;

    public void Step(int frames = 1) => Loop.Step(frames);

    public void Dispose() => Host.Dispose();
}
