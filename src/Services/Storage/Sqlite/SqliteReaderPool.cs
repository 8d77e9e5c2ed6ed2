namespace YelkRun.Services.Storage.Sqlite;

/// <summary>
/// The idle reading connections of a store. A reader is rented by one operation at a time and handed back after
/// it; readers beyond what the busiest moment needed, or handed back after the store closed, are closed.
/// </summary>
internal sealed class SqliteReaderPool : IDisposable
{
    private static readonly int MostIdle = Math.Max(4, Environment.ProcessorCount * 2);

    private readonly Lock _gate = new();
    private readonly Stack<SqliteKeptConnection> _idle = new();
    private bool _closed;

    /// <summary>An idle reader, or null when a new one has to be opened.</summary>
    public SqliteKeptConnection? Rent()
    {
        lock (_gate) return _idle.TryPop(out var reader) ? reader : null;
    }

    public void Return(SqliteKeptConnection reader)
    {
        lock (_gate)
        {
            if (!_closed && _idle.Count < MostIdle)
            {
                _idle.Push(reader);
                return;
            }
        }
        reader.Dispose();
    }

    public void Dispose()
    {
        List<SqliteKeptConnection> idle;
        lock (_gate)
        {
            _closed = true;
            idle = [.. _idle];
            _idle.Clear();
        }
        foreach (var reader in idle) reader.Dispose();
    }
}
