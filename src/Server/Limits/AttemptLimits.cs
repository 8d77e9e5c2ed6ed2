using YelkRun.Server.Storage.Postgres;
using YelkRun.Services.Storage;

namespace YelkRun.Server.Limits;

/// <summary>
/// Makes the server's limits and owns them. A shared limit counts in the store when it is PostgreSQL, so
/// instances behind one address share it; on SQLite, the one-instance store, it counts in this process.
/// </summary>
public sealed class AttemptLimits : IDisposable
{
    private readonly TimeProvider _clock;
    private readonly PostgresServiceStore? _shared;
    private readonly List<LocalAttemptLimit> _local = new();

    public AttemptLimits(TimeProvider clock, IServiceStore store)
    {
        _clock = clock;
        _shared = store as PostgresServiceStore;
    }

    /// <summary>Counted by each instance for itself.</summary>
    public IAttemptLimit Local(int permits, TimeSpan window)
    {
        var limit = new LocalAttemptLimit(permits, window, _clock);
        _local.Add(limit);
        return limit;
    }

    /// <summary>Counted once for all instances; <paramref name="kind"/> keeps its keys apart from other limits'.</summary>
    public IAttemptLimit Shared(string kind, int permits, TimeSpan window) =>
        _shared is null ? Local(permits, window) : new SharedAttemptLimit(_shared, kind, permits, window, _clock);

    public void Dispose()
    {
        foreach (var limit in _local) limit.Dispose();
    }
}
