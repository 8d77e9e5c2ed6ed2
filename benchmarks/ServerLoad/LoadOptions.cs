/*
 * Turns the command line into the settings of a load run. Parse starts from the defaults and, for
 * each pair of name and value, replaces one property in a copy of the record, with Count checking
 * the numbers. Bad input raises an ArgumentException that says what was wrong.
 */
using System.Globalization;

namespace YelkRun.ServerLoad;

/// <summary>What the command line asks of the load test; every phase is bounded in requests and in seconds.</summary>
internal sealed record LoadOptions
{
    /// <summary>
    /// The defaults quoted here are plain text, so a changed property default must be changed here
    /// too.
    /// </summary>
    public const string Usage = """
        Usage: YelkRun.ServerLoad [options]
          --store sqlite|postgres   the server's store (default sqlite, in a temporary folder)
          --postgres CONNECTION     the PostgreSQL server for --store postgres (default: $YELKRUN_TEST_POSTGRES);
                                    the test works in a schema of its own and drops it afterwards
          --seed N[,N...]           players put on the board before the test (default 100000); with several,
                                    the test runs once per board size and ends with their figures side by side
          --players N               simulated players signing in and submitting (default 2000)
          --concurrency N           requests on their way at once (default 16)
          --requests N              the most requests of one phase (default 40000)
          --seconds N               the most seconds of one phase (default 15)
        """;

    public string Store { get; private init; } = "sqlite";
    /// <summary>
    /// Null when the variable is unset, which matters only with --store postgres; --postgres
    /// overrides it.
    /// </summary>
    public string? Postgres { get; private init; } = Environment.GetEnvironmentVariable("YELKRUN_TEST_POSTGRES");
    public IReadOnlyList<int> Seeds { get; private init; } = [100_000];
    public int Players { get; private init; } = 2000;
    public int Concurrency { get; private init; } = 16;
    public int Requests { get; private init; } = 40_000;
    public TimeSpan PhaseTime { get; private init; } = TimeSpan.FromSeconds(15);

    public static LoadOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LoadOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // The value is taken before the name is looked up, so a lone unknown name is reported
            // as needing a value. Advancing i here keeps the value from being read as the next
            // name.
            var value = i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{name} needs a value.");
            // A repeated option replaces the earlier one. For --seed, 1000,100000 gives two board
            // sizes in that order, and 0 leaves the board unseeded.
            options = name switch
            {
                "--store" => options with
                {
                    Store = value is "sqlite" or "postgres" ? value : throw new ArgumentException("--store is sqlite or postgres."),
                },
                "--postgres" => options with { Postgres = value },
                "--seed" => options with { Seeds = [.. value.Split(',').Select(n => Count(name, n, 0, 1_000_000))] },
                "--players" => options with { Players = Count(name, value, 1, 100_000) },
                "--concurrency" => options with { Concurrency = Count(name, value, 1, 1024) },
                "--requests" => options with { Requests = Count(name, value, 1, 1_000_000) },
                "--seconds" => options with { PhaseTime = TimeSpan.FromSeconds(Count(name, value, 1, 300)) },
                _ => throw new ArgumentException($"unknown argument '{name}'."),
            };
        }
        // Checked after the loop so the two options may come in either order; LoadServer.Start
        // relies on the connection being present.
        if (options.Store == "postgres" && string.IsNullOrEmpty(options.Postgres))
            throw new ArgumentException("--store postgres needs --postgres CONNECTION or YELKRUN_TEST_POSTGRES.");
        return options;
    }

    /// <summary>
    /// NumberStyles.None takes digits only: 2000 passes, while -5, +5, an empty text or one with a
    /// space is refused, as is a number too large for an int. Both bounds are included.
    /// </summary>
    private static int Count(string name, string text, int least, int most) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= least && n <= most
            ? n
            : throw new ArgumentException($"{name} needs a whole number from {least} to {most}, not '{text}'.");
}
