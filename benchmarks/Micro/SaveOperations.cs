/*
 * Measures the save holder's write and read on a real folder, with Setup making the world and
 * holder that both benchmarks share and Cleanup taking them down.
 */
using BenchmarkDotNet.Attributes;
using YelkRun.Engine.Runtime;
using YelkRun.Save;

namespace YelkRun.Benchmarks;

/// <summary>The save holder's file work: a save (through a temporary file, flushed) and a load.</summary>
[MemoryDiagnoser]
public class SaveOperations
{
    private string _folder = "";
    private HeadlessLoop? _loop;
    private SaveManager? _holder;

    [GlobalSetup]
    public void Setup()
    {
        _folder = BenchFolder.Create();
        _loop = HeadlessLoop.Create(_folder, modules: BenchModules.Game);
        _holder = SaveBench.Holder(_loop);
        // Writes a save before measuring, so Load has one to read even when Save has not run.
        _holder.Save();
    }

    [Benchmark]
    public void Save() => _holder!.Save();

    [Benchmark]
    public void Load() => _holder!.LoadSave();

    [GlobalCleanup]
    public void Cleanup()
    {
        _loop?.Dispose();
        BenchFolder.Delete(_folder);
    }
}
