using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace YelkRun.Benchmarks;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["--figures"]) return FiguresCommand.Run(Console.Out);
        // In this process: a generated project would inherit the repository's build rules and central versions.
        var config = DefaultConfig.Instance.AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance));
        var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
        return summaries.Any(summary => summary.HasCriticalValidationErrors) ? 1 : 0;
    }
}
