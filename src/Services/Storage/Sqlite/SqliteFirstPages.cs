namespace YelkRun.Services.Storage.Sqlite;

/// <summary>
/// The first pages of boards one reading connection has read, with their totals, kept while the database stays as
/// it was: the connection's data version (<c>PRAGMA data_version</c>) moves on with every commit of any other
/// connection, of this process or another program (it is what tells SQLite that its own page cache is stale), so a
/// page is only served from here when a fresh read would give the very same rows, names and total.
/// </summary>
internal sealed class SqliteFirstPages
{
    // Boards times the limits asked for: far fewer in practice.
    private const int MostKept = 64;

    private readonly Dictionary<(string Board, long Period, int Limit), (int Total, IReadOnlyList<RankedRow> Rows)> _pages = new();
    private long _version = -1;

    /// <summary>The page kept at this data version; pages kept at another are dropped.</summary>
    public bool TryGet(long version, string board, long period, int limit, out (int Total, IReadOnlyList<RankedRow> Rows) page)
    {
        if (version != _version)
        {
            _pages.Clear();
            _version = version;
        }
        return _pages.TryGetValue((board, period, limit), out page);
    }

    /// <summary>Keeps a page read at the data version last asked about.</summary>
    public void Keep(string board, long period, int limit, (int Total, IReadOnlyList<RankedRow> Rows) page)
    {
        if (_pages.Count >= MostKept) _pages.Clear();
        _pages[(board, period, limit)] = page;
    }
}
