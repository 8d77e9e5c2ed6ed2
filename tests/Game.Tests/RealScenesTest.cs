using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Runtime;
using YelkRun.Testing;

namespace YelkRun.Tests;

/// <summary>A test of the game's real scenes on a fresh data folder, with taps through the UI like a player's.</summary>
public abstract class RealScenesTest : IDisposable
{
    protected RealScenesTest()
    {
        Host = GameHost.Create();
        GameScenes.Register(World);
    }

    protected TestHost Host { get; }

    protected string DataFolder => Host.DataFolder;

    protected MemoryLogSink LogLines => Host.LogLines;

    protected HeadlessLoop Loop => Host.Loop;

    protected World World => Host.World;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected GameObject Named(string name) => World.Objects.Single(o => o.Name == name && !o.IsDestroyed);

    protected void Tap(string name) =>
        PointerTaps.Tap(Loop, World.Objects.Single(o => o.Name == name && o.ActiveInHierarchy));
}
