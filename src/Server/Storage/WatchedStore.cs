using Microsoft.Extensions.Logging;
using YelkRun.Services.Storage;

namespace YelkRun.Server.Storage;

/// <summary>
/// The server's store, telling the log once when it cannot be used and once when it answers again, rather than
/// once per refused request. Its messages name no connection setting. Owns the store it watches.
/// </summary>
public sealed class WatchedStore : IServiceStore
{
    private readonly IServiceStore _store;
    private readonly ILogger _log;
    private int _down;

    public WatchedStore(IServiceStore store, ILogger<WatchedStore> log)
    {
        _store = store;
        _log = log;
    }

    public T Write<T>(Func<IStoreTransaction, T> work) => Watch(() => _store.Write(work));

    public T Read<T>(Func<IStoreTransaction, T> work) => Watch(() => _store.Read(work));

    public void Dispose() => _store.Dispose();

    private T Watch<T>(Func<T> call)
    {
        try
        {
            var result = call();
            Answered();
            return result;
        }
        catch (StoreUnavailableException unavailable)
        {
            if (Interlocked.Exchange(ref _down, 1) == 0)
                _log.LogWarning("The services store cannot be used: {Reason} Calls that need it are answered 503 until it answers again.",
                    unavailable.Message);
            throw;
        }
        catch
        {
            // Any other failure came from work that ran, so the store answered.
            Answered();
            throw;
        }
    }

    private void Answered()
    {
        if (Volatile.Read(ref _down) == 1 && Interlocked.Exchange(ref _down, 0) == 1)
            _log.LogInformation("The services store answers again.");
    }
}
