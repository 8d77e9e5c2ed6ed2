using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace YelkRun.Services.Storage.Sqlite;

/// <summary>
/// The services' store in one SQLite file (write-ahead log, one transaction per operation). The file is opened and
/// brought to the latest schema at the first operation, so a damaged or locked file fails that operation only.
/// </summary>
public sealed class SqliteServiceStore : IServiceStore
{
    public const string DefaultRelativePath = "services/services.db";

    private readonly string _connectionString;
    private readonly Lock _gate = new();
    private readonly Lock _writer = new();
    private SqliteKeptConnection? _writeConnection;
    private readonly SqliteReaderPool _readers = new();
    private bool _migrated;
    private bool _disposed;

    /// <param name="busyTimeout">How long an operation waits for another program's lock before it fails.</param>
    public SqliteServiceStore(string path, TimeSpan? busyTimeout = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = (int)Math.Ceiling((busyTimeout ?? TimeSpan.FromSeconds(3)).TotalSeconds),
        }.ToString();
    }

    public string Path { get; }

    /// <summary>The store in the services folder of a data folder.</summary>
    public static SqliteServiceStore InDataFolder(string dataFolder) =>
        new(System.IO.Path.Combine(dataFolder, DefaultRelativePath));

    // SQLite takes one writer at a time, and a writer that finds the file taken sleeps before it tries again: under
    // a server's load that made writes wait for seconds, or fail as locked. This process's writers queue here
    // instead, on one connection kept open for them with its statements prepared; only another program's writer
    // still meets the busy wait.
    public T Write<T>(Func<IStoreTransaction, T> work)
    {
        lock (_writer)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            try
            {
                _writeConnection ??= new SqliteKeptConnection(Open());
                using var transaction = _writeConnection.Connection.BeginTransaction(deferred: false);
                var result = work(new SqliteStoreTransaction(_writeConnection.Connection, transaction, _writeConnection.Commands));
                transaction.Commit();
                return result;
            }
            catch (SqliteException failure)
            {
                CloseWriter();
                throw Translate(failure);
            }
        }
    }

    // Readers run beside each other, each on a connection kept open with its statements prepared, so a read
    // neither opens a connection nor parses its SQL, and with the first pages it has read while nothing changed;
    // one operation at a time uses a connection.
    public T Read<T>(Func<IStoreTransaction, T> work)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        SqliteKeptConnection? reader = null;
        try
        {
            reader = _readers.Rent() ?? new SqliteKeptConnection(Open()) { FirstPages = new() };
            using var transaction = reader.Connection.BeginTransaction(deferred: true);
            var result = work(new SqliteStoreTransaction(reader.Connection, transaction, reader.Commands, reader.FirstPages));
            transaction.Commit();
            return result;
        }
        catch (SqliteException failure)
        {
            // A connection that failed is not trusted again: the next read opens a fresh one.
            reader?.Dispose();
            reader = null;
            throw Translate(failure);
        }
        finally
        {
            if (reader is not null) _readers.Return(reader);
        }
    }

    private SqliteConnection Open()
    {
        EnsureFile();
        var connection = new SqliteConnection(_connectionString);
        try
        {
            connection.Open();
            // SQLite compiles a statement again whenever a value its plan could depend on is bound anew (a page's
            // LIMIT and OFFSET): kept statements saved nothing that way, and 16 readers compiling at once queued on
            // SQLite's allocator. With stable plans a kept statement runs as it was prepared.
            raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_ENABLE_QPSG, 1, out _);
            using var pragmas = connection.CreateCommand();
            pragmas.CommandText = "PRAGMA synchronous = NORMAL; PRAGMA cache_size = -16384;";
            pragmas.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <param name="setAsideDamaged">At start only: a file found damaged later fails its operations and waits for the next start.</param>
    private void EnsureFile(bool setAsideDamaged = false)
    {
        if (_migrated) return;
        lock (_gate)
        {
            if (_migrated) return;
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                throw new StoreUnavailableException($"The services folder cannot be made: {failure.Message}", failure);
            }
            try
            {
                OpenAndMigrate();
            }
            catch (SqliteException failure) when (setAsideDamaged && failure.SqliteErrorCode is 11 or 26)
            {
                // A damaged file would fail every operation for good: it is kept aside for a look by hand, and the
                // services start again on a fresh one.
                SetAsideDamaged();
                OpenAndMigrate();
            }
            _migrated = true;
        }
    }

    private void OpenAndMigrate()
    {
        using var connection = new SqliteConnection(_connectionString);
        connection.Open();
        using (var wal = connection.CreateCommand())
        {
            wal.CommandText = "PRAGMA journal_mode = WAL;";
            wal.ExecuteNonQuery();
        }
        SqliteSchema.Migrate(connection);
    }

    /// <summary>Where a damaged file was moved when the store opened (with its -wal and -shm beside it); null if none was.</summary>
    public string? DamagedCopy { get; private set; }

    /// <summary>
    /// Opens the file now rather than at the first operation, setting a damaged one aside for a fresh one; a file
    /// that cannot be opened otherwise fails the operations later instead.
    /// </summary>
    /// <returns>Where a damaged file was set aside, or null.</returns>
    public string? OpenNow()
    {
        try
        {
            EnsureFile(setAsideDamaged: true);
        }
        catch (Exception failure) when (failure is SqliteException or StoreUnavailableException)
        {
        }
        return DamagedCopy;
    }

    private void SetAsideDamaged()
    {
        using (var pooled = new SqliteConnection(_connectionString)) SqliteConnection.ClearPool(pooled);
        var stem = $"{Path}.damaged-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var target = stem;
        for (var copy = 2; File.Exists(target); copy++) target = string.Create(CultureInfo.InvariantCulture, $"{stem}-{copy}");
        File.Move(Path, target);
        foreach (var side in new[] { "-wal", "-shm" })
        {
            if (File.Exists(Path + side)) File.Move(Path + side, target + side);
        }
        DamagedCopy = target;
    }

    private Exception Translate(SqliteException failure) => failure.SqliteErrorCode switch
    {
        5 or 6 => new StoreUnavailableException("The services database is locked by another program; try again.", failure),
        11 or 26 => new StoreUnavailableException("The services database is damaged and cannot be read.", failure),
        13 => new StoreUnavailableException("The disk holding the services database is full.", failure),
        8 or 14 or 23 => new StoreUnavailableException("The services database cannot be opened for writing.", failure),
        19 => new StoreConflictException("Another writer took that name first.", failure),
        _ => new StoreUnavailableException($"The services database failed: {failure.Message}", failure),
    };

    private void CloseWriter()
    {
        _writeConnection?.Dispose();
        _writeConnection = null;
    }

    /// <summary>Closes the pooled connections, so the file can be moved or deleted.</summary>
    public void Dispose()
    {
        lock (_writer)
        {
            if (_disposed) return;
            _disposed = true;
            CloseWriter();
        }
        _readers.Dispose();
        using var connection = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(connection);
    }
}
