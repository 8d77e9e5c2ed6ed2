/*
 * Runs the run benchmark once into a string and checks its report for five sections ahead, no
 * crash and a bytes per frame figure.
 */
using YelkRun.Benchmarks;

namespace YelkRun.Tests.Benchmarks;

public sealed class RunBenchTests
{
    [Fact]
    public void The_benchmark_runs_a_run_scene_with_five_sections_ahead_and_prints_its_figures()
    {
        var output = new StringWriter();
        RunBench.Run(output);
        var text = output.ToString();
        Assert.Contains("sections ahead: 5", text);
        Assert.Contains("crashed False", text);
        Assert.Contains("bytes per frame", text);
        Console.WriteLine(text);
    }
}
