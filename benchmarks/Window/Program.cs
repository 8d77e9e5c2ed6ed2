/*
 * Parses the arguments and hands over to the quality benchmark or the soak, returning its exit
 * code; the writers are passed in, so a caller can capture the usage error.
 */
namespace YelkRun.Benchmarks.Window;

internal static class Program
{
    private static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Exit code 2 for a command line that cannot work, before anything opens.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        BenchOptions options;
        try
        {
            options = BenchOptions.Parse(args);
        }
        catch (ArgumentException bad)
        {
            error.WriteLine($"YelkRun.WindowBench: {bad.Message}");
            error.WriteLine(BenchOptions.Usage);
            return 2;
        }
        // Parse yields only "quality" or "soak", so whatever is not quality is the soak. A new
        // command needs its own branch here.
        return options.Command == "quality" ? QualityBench.Run(output, options.Count) : SoakRun.Run(options.Count, options.Headless);
    }
}
