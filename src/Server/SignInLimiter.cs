namespace YelkRun.Server;

/// <summary>
/// Counts sign-in attempts per account and per address in fixed windows and refuses those over the limit. The
/// counts live in this instance only: behind one address each instance limits the attempts it sees.
/// </summary>
public sealed class SignInLimiter
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, (long Window, int Count)> _counts = new(StringComparer.Ordinal);
    private readonly TimeProvider _clock;
    private readonly int _perAccount;
    private readonly int _perAddress;
    private readonly long _windowTicks;

    public SignInLimiter(ServerSettings settings, TimeProvider clock)
    {
        _clock = clock;
        _perAccount = settings.SignInAttempts;
        _perAddress = settings.SignInAttemptsPerAddress;
        _windowTicks = Math.Max(1, settings.SignInWindow.Ticks);
    }

    /// <summary>Counts one attempt; the seconds to wait when the address or the account is over its limit, else null.</summary>
    public int? Attempt(string address, string? account)
    {
        var now = _clock.GetUtcNow().UtcTicks;
        var window = now / _windowTicks;
        lock (_gate)
        {
            if (_counts.Count > 100_000) Forget(window);
            var overAddress = Count("address:" + address, window) > _perAddress;
            var overAccount = account is not null && Count("account:" + account.ToUpperInvariant(), window) > _perAccount;
            if (!overAddress && !overAccount) return null;
            var wait = (window + 1) * _windowTicks - now;
            return (int)Math.Ceiling(TimeSpan.FromTicks(wait).TotalSeconds);
        }
    }

    private int Count(string key, long window)
    {
        var count = _counts.TryGetValue(key, out var seen) && seen.Window == window ? seen.Count + 1 : 1;
        _counts[key] = (window, count);
        return count;
    }

    private void Forget(long window)
    {
        foreach (var key in _counts.Where(pair => pair.Value.Window != window).Select(pair => pair.Key).ToList()) _counts.Remove(key);
    }
}
