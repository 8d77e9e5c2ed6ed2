using BenchmarkDotNet.Running;

namespace YelkRun.Benchmarks;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["--figures"]) return FiguresCommand.Run(Console.Out);
        // In this process, whatever job is asked for: a generated project would inherit the repository's build rules.
        string[] inProcess = args.Contains("--inProcess") ? args : [.. args, "--inProcess"];
        var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(inProcess);
        return summaries.Any(summary => summary.HasCriticalValidationErrors) ? 1 : 0;
    }
}
