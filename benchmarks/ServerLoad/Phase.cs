using System.Diagnostics;

namespace YelkRun.ServerLoad;

/// <summary>
/// Runs one request kind from many simulated players at once until the count or the time is used up, timing each
/// request from the client's side (the server's work, the loopback and both ends' JSON).
/// </summary>
internal static class Phase
{
    public static async Task<PhaseResult> Run(string name, int requests, int concurrency, TimeSpan time, Func<int, Task> request)
    {
        var latencies = new List<double>[concurrency];
        var failures = 0;
        var next = -1;
        var deadline = Stopwatch.StartNew();
        var elapsed = Stopwatch.StartNew();
        string? firstFailure = null;
        async Task Player(int lane)
        {
            var own = latencies[lane] = new List<double>();
            int n;
            while ((n = Interlocked.Increment(ref next)) < requests && deadline.Elapsed < time)
            {
                var start = Stopwatch.GetTimestamp();
                try
                {
                    await request(n).ConfigureAwait(false);
                    own.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
                catch (Exception failure)
                {
                    Interlocked.Increment(ref failures);
                    Interlocked.CompareExchange(ref firstFailure, failure.Message, null);
                }
            }
        }
        await Task.WhenAll(Enumerable.Range(0, concurrency).Select(lane => Task.Run(() => Player(lane))));
        var result = PhaseResult.From(name, latencies.SelectMany(l => l).ToList(), failures, elapsed.Elapsed);
        if (firstFailure is not null) Console.Error.WriteLine($"{name}: {failures} failed, the first: {firstFailure}");
        return result;
    }
}
