namespace YelkRun.Desktop.Benchmarks;

/// <summary>--bench: prints each benchmark's figures.</summary>
internal static class BenchCommand
{
    public static int Run(TextWriter output)
    {
        output.WriteLine("YelkRun benchmarks");
        EngineBench.Run(output);
        // Hook for the save benchmark: YelkRun.Benchmarks.SaveBench.Run(output) is called here once it exists.
        output.WriteLine("save: not measured yet (no save benchmark in this build)");
        return 0;
    }
}
