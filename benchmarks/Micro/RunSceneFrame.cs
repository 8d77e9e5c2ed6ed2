using BenchmarkDotNet.Attributes;
using YelkRun.Engine.Runtime;
using YelkRun.Scenes;

namespace YelkRun.Benchmarks;

/// <summary>
/// Frames of a running run scene with five sections ahead, headless. Each iteration loads the scene afresh and
/// steps its run-up first, so every measured stretch is the same obstacle-free run with the full track ahead.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class RunSceneFrame
{
    private const int RunUpFrames = 240;
    private const int MeasuredFrames = 480;

    private string _folder = "";
    private HeadlessLoop? _loop;

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchFolder.Create();
        _loop = RunBench.RunWorld(_folder);
    }

    [IterationSetup]
    public void RunUp()
    {
        _loop!.World.Scenes.LoadScene(GameScenes.Game);
        _loop.Step(RunUpFrames);
    }

    [Benchmark(OperationsPerInvoke = MeasuredFrames)]
    public void Frame() => _loop!.Step(MeasuredFrames);

    [GlobalCleanup]
    public void Cleanup()
    {
        _loop?.World.Shutdown();
        _loop?.Dispose();
        BenchFolder.Delete(_folder);
    }
}
