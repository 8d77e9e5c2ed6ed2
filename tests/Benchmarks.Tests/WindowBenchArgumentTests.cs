/*
 * Gives the window benchmark's entry point unusable command lines and expects exit code 2 and a
 * prefixed error message.
 */
using YelkRun.Benchmarks.Window;

namespace YelkRun.Tests.Benchmarks;

public sealed class WindowBenchArgumentTests
{
    /// <summary>
    /// Each inner array is one whole command line, handed to the test as args.
    /// </summary>
    public static TheoryData<string[]> BadCommandLines => new()
    {
        new[] { "quality", "0" },
        new[] { "quality", "2", "--headless" },
        new[] { "soak", "many" },
        new[] { "--soak", "5" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_command_line_that_cannot_work_exits_with_code_2_before_anything_opens(string[] args)
    {
        var error = new StringWriter();

        Assert.Equal(2, Program.Run(args, TextWriter.Null, error));
        Assert.StartsWith("YelkRun.WindowBench: ", error.ToString());
    }
}
