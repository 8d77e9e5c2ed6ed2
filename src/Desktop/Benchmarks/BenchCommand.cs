/*
 * Runs the benchmarks one after another on the same writer and returns 0; an exception from one
 * skips the rest.
 */
namespace YelkRun.Desktop.Benchmarks;

/// <summary>--bench: prints each benchmark's figures.</summary>
internal static class BenchCommand
{
    public static int Run(TextWriter output)
    {
        output.WriteLine("YelkRun benchmarks");
        EngineBench.Run(output);
        YelkRun.Benchmarks.SaveBench.Run(output);
        YelkRun.Benchmarks.RunBench.Run(output);
        YelkRun.Services.Benchmarks.ServicesBench.Run(output);
        return 0;
    }
}
