/*
 * Condenses one phase's latencies into a row of the results table, with ToString following the
 * column order of Header. Requests counts successes only, so failures lower the rate.
 */
using System.Globalization;

namespace YelkRun.ServerLoad;

/// <summary>How one phase went: requests answered, failures, requests per second and the latencies' spread.</summary>
internal sealed record PhaseResult(string Name, int Requests, int Failures, TimeSpan Elapsed, double P50, double P99, double Max)
{
    public double PerSecond => Requests / Elapsed.TotalSeconds;

    public static PhaseResult From(string name, List<double> latencies, int failures, TimeSpan elapsed)
    {
        latencies.Sort();
        // Needs the list sorted. The position is truncated: 640 latencies give index 320 for 0.5
        // and 633 for 0.99.
        double At(double share) => latencies.Count == 0 ? 0 : latencies[Math.Min(latencies.Count - 1, (int)(latencies.Count * share))];
        return new PhaseResult(name, latencies.Count, failures, elapsed, At(0.5), At(0.99), latencies.Count == 0 ? 0 : latencies[^1]);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"| {Name} | {Requests:N0} | {Failures:N0} | {PerSecond:N0} | {P50:F2} | {P99:F2} | {Max:F1} |");

    public const string Header = "| phase | requests | failures | requests/s | p50 ms | p99 ms | max ms |\n|---|---|---|---|---|---|---|";
}
