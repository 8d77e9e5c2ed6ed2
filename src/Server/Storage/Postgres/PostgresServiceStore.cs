using System.Data;
using Npgsql;
using YelkRun.Services.Storage;

namespace YelkRun.Server.Storage.Postgres;

/// <summary>
/// The services' store on PostgreSQL, which several server instances share. Each operation is one transaction on
/// a pooled connection; one that loses a race with another instance (a name taken at the same moment, a
/// deadlock) runs again, so its checks see the other's result. The schema is brought up to date at the first
/// operation. The connection string is a secret and appears in no message.
/// </summary>
public sealed class PostgresServiceStore : IServiceStore
{
    private const int Attempts = 5;
    private const long SweepEveryMs = 60_000;

    private readonly NpgsqlDataSource _source;
    private readonly Lock _gate = new();
    private bool _migrated;
    private long _nextSweep;

    public PostgresServiceStore(string connectionString)
    {
        try
        {
            // The same few statements run all day: prepared once per connection, each is planned once, not per request.
            var settings = new NpgsqlConnectionStringBuilder(connectionString);
            if (settings.MaxAutoPrepare == 0) settings.MaxAutoPrepare = 64;
            // No operation leaves session state behind, so a connection back in the pool needs no reset round trip.
            settings.NoResetOnClose = true;
            _source = NpgsqlDataSource.Create(settings);
        }
        catch (ArgumentException bad)
        {
            throw new StoreUnavailableException("The PostgreSQL connection setting cannot be read.", bad);
        }
    }

    public T Write<T>(Func<IStoreTransaction, T> work) => Run(work, readOnly: false);

    public T Read<T>(Func<IStoreTransaction, T> work) => Run(work, readOnly: true);

    private T Run<T>(Func<IStoreTransaction, T> work, bool readOnly)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                EnsureSchema();
                using var connection = _source.OpenConnection();
                // A read takes no transaction: its begin and commit were round trips of their own, and the reads
                // that must agree (a session and its player, a page and its total) come from one statement.
                using var transaction = readOnly ? null : connection.BeginTransaction(IsolationLevel.ReadCommitted);
                var operation = new PostgresStoreTransaction(connection, transaction, readOnly);
                var result = work(operation);
                operation.FlushNewEntries();
                transaction?.Commit();
                return result;
            }
            catch (PostgresException raced) when (attempt < Attempts && IsRace(raced.SqlState))
            {
            }
            catch (PostgresException failure)
            {
                throw Translate(failure);
            }
            catch (NpgsqlException failure)
            {
                throw new StoreUnavailableException("The services database cannot be reached.", failure);
            }
            catch (TimeoutException failure)
            {
                throw new StoreUnavailableException("The services database did not answer in time.", failure);
            }
        }
    }

    /// <summary>
    /// Counts one attempt of a key in a window of the limits and returns the count so far in that window (an
    /// instance whose clock is behind adds to the newer window). Finished windows are swept now and then.
    /// </summary>
    public int CountAttempt(string key, long window, long expiresAt, long now)
    {
        try
        {
            EnsureSchema();
            using var connection = _source.OpenConnection();
            if (now >= Interlocked.Read(ref _nextSweep))
            {
                Interlocked.Exchange(ref _nextSweep, now + SweepEveryMs);
                using var sweep = new NpgsqlCommand("DELETE FROM attempt_counts WHERE expires_at <= @now", connection);
                sweep.Parameters.AddWithValue("now", now);
                sweep.ExecuteNonQuery();
            }
            using var count = new NpgsqlCommand("""
                INSERT INTO attempt_counts AS c (key, time_window, count, expires_at) VALUES (@key, @window, 1, @expires)
                ON CONFLICT (key) DO UPDATE SET
                    count = CASE WHEN EXCLUDED.time_window > c.time_window THEN 1 ELSE c.count + 1 END,
                    time_window = GREATEST(c.time_window, EXCLUDED.time_window),
                    expires_at = GREATEST(c.expires_at, EXCLUDED.expires_at)
                RETURNING count
                """, connection);
            count.Parameters.AddWithValue("key", key);
            count.Parameters.AddWithValue("window", window);
            count.Parameters.AddWithValue("expires", expiresAt);
            return (int)count.ExecuteScalar()!;
        }
        catch (PostgresException failure)
        {
            throw Translate(failure);
        }
        catch (Exception failure) when (failure is NpgsqlException or TimeoutException)
        {
            throw new StoreUnavailableException("The services database cannot be reached.", failure);
        }
    }

    private static bool IsRace(string state) => state is PostgresErrorCodes.UniqueViolation or
        PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected;

    private static Exception Translate(PostgresException failure) => failure.SqlState switch
    {
        PostgresErrorCodes.UniqueViolation => new StoreConflictException("Another writer took that name first.", failure),
        PostgresErrorCodes.DiskFull => new StoreUnavailableException("The disk holding the services database is full.", failure),
        PostgresErrorCodes.InvalidPassword or PostgresErrorCodes.InvalidAuthorizationSpecification =>
            new StoreUnavailableException("The services database refused the server's credentials.", failure),
        _ => new StoreUnavailableException($"The services database failed ({failure.SqlState}).", failure),
    };

    private void EnsureSchema()
    {
        if (_migrated) return;
        lock (_gate)
        {
            if (_migrated) return;
            using var connection = _source.OpenConnection();
            PostgresSchema.Migrate(connection);
            _migrated = true;
        }
    }

    public void Dispose() => _source.Dispose();
}
