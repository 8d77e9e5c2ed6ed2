using BenchmarkDotNet.Attributes;
using YelkRun.Engine.Runtime;

namespace YelkRun.Benchmarks;

/// <summary>One engine frame with 2,000 live behaviours that do nothing: what the frame loop itself costs.</summary>
[MemoryDiagnoser]
public class EngineFrame
{
    private string _folder = "";
    private HeadlessLoop? _loop;

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchFolder.Create();
        _loop = EngineBench.IdleWorld(_folder);
    }

    [Benchmark]
    public void Frame() => _loop!.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _loop?.Dispose();
        BenchFolder.Delete(_folder);
    }
}
