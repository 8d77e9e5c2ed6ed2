namespace YelkRun.Services.Storage;

/// <summary>
/// Where the services keep everything. Each service operation runs as one transaction: all of its reads and
/// writes see one state and land together or not at all. A store that cannot be used throws <see cref="StoreUnavailableException"/>.
/// </summary>
public interface IServiceStore : IDisposable
{
    /// <summary>Runs an operation that may write.</summary>
    T Write<T>(Func<IStoreTransaction, T> work);

    /// <summary>Runs an operation that only reads (other readers may run beside it).</summary>
    T Read<T>(Func<IStoreTransaction, T> work);
}
