/*
 * Implements IServiceStore without any storage behind it: the constructor, Write and Read all
 * throw NotSupportedException, and Dispose does nothing.
 */
using YelkRun.Services.Storage;

namespace YelkRun.Server.Storage;

public sealed class PostgresServiceStore : IServiceStore
{
    public PostgresServiceStore(string connectionString) => throw new NotSupportedException(connectionString.Length > 0 ? "soon" : "soon");
    public T Write<T>(Func<IStoreTransaction, T> work) => throw new NotSupportedException();
    public T Read<T>(Func<IStoreTransaction, T> work) => throw new NotSupportedException();
    public void Dispose() { }
}
