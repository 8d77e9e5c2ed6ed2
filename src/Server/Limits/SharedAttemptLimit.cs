using YelkRun.Server.Storage.Postgres;
using YelkRun.Services.Api;
using YelkRun.Services.Storage;

namespace YelkRun.Server.Limits;

/// <summary>Counts in the PostgreSQL store, so every instance on it sees the same counts.</summary>
public sealed class SharedAttemptLimit : IAttemptLimit
{
    private readonly PostgresServiceStore _store;
    private readonly string _kind;
    private readonly int _permits;
    private readonly LimitWindow _window;

    public SharedAttemptLimit(PostgresServiceStore store, string kind, int permits, TimeSpan window, TimeProvider clock)
    {
        _store = store;
        _kind = kind;
        _permits = permits;
        _window = new LimitWindow(clock, window);
    }

    public int? Attempt(string key)
    {
        var now = _window.NowTicks;
        var index = _window.IndexAt(now);
        int count;
        try
        {
            count = _store.CountAttempt(_kind + ":" + key, index, TicksToMs(_window.EndOf(index)), TicksToMs(now));
        }
        catch (StoreUnavailableException unavailable)
        {
            throw new ServiceFailure(FailureKind.Request, FailureCodes.ServiceUnavailable, unavailable.Message, inner: unavailable);
        }
        return count > _permits ? _window.SecondsToNext(now) : null;
    }

    private static long TicksToMs(long ticks) => (ticks - DateTimeOffset.UnixEpoch.UtcTicks) / TimeSpan.TicksPerMillisecond;
}
