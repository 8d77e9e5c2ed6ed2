/*
 * Runs five save benchmark operations and checks the printed line and the static state left
 * behind.
 */
using YelkRun.Benchmarks;
using YelkRun.Save;

namespace YelkRun.Tests.Benchmarks;

public sealed class SaveBenchTests
{
    [Fact]
    public void The_bench_prints_one_line_of_figures_and_leaves_no_holder_behind()
    {
        var output = new StringWriter();

        SaveBench.Run(output, operations: 5);

        Assert.Matches(@"^save: \d+\.\d{3} ms/op, load: \d+\.\d{3} ms/op\r?\n$", output.ToString());
        // SaveManager.saveManager is static, so a leftover would outlive this test.
        Assert.Null(SaveManager.saveManager);
    }
}
