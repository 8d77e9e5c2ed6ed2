using System.Threading.RateLimiting;

namespace YelkRun.Server.Limits;

/// <summary>
/// Counts in this instance, with the framework's fixed-window limiter. Each key gets one limiter per window of
/// the server's clock; a finished window's limiter refills on its own timer, goes idle and is dropped.
/// </summary>
public sealed class LocalAttemptLimit : IAttemptLimit, IDisposable
{
    private readonly LimitWindow _window;
    private readonly PartitionedRateLimiter<string> _limiter;

    public LocalAttemptLimit(int permits, TimeSpan window, TimeProvider clock)
    {
        _window = new LimitWindow(clock, window);
        var options = new FixedWindowRateLimiterOptions
        {
            PermitLimit = Math.Max(1, permits), Window = _window.Length, QueueLimit = 0, AutoReplenishment = true,
        };
        _limiter = PartitionedRateLimiter.Create<string, (string, long)>(key =>
            RateLimitPartition.GetFixedWindowLimiter((key, _window.IndexAt(_window.NowTicks)), _ => options));
    }

    public int? Attempt(string key)
    {
        var now = _window.NowTicks;
        using var lease = _limiter.AttemptAcquire(key);
        return lease.IsAcquired ? null : _window.SecondsToNext(now);
    }

    public void Dispose() => _limiter.Dispose();
}
