namespace YelkRun.Benchmarks;

/// <summary>--figures: each benchmark once, timed by hand, its figures printed (quicker than the full measurement).</summary>
internal static class FiguresCommand
{
    public static int Run(TextWriter output)
    {
        output.WriteLine("YelkRun benchmarks");
        EngineBench.Run(output);
        SaveBench.Run(output);
        RunBench.Run(output);
        ServicesBench.Run(output);
        return 0;
    }
}
