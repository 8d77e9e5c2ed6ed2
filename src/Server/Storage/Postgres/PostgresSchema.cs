/*
 * Creates the services' tables and brings older databases up to date. Migrate takes a lock, reads
 * the stored version, runs the entries of Migrations from that position on and records the new
 * version after each. All pending steps share one transaction, so a failure in the last one also
 * undoes the earlier ones and leaves the stored version as it was. CopyRanks serves the third step
 * and bulk loads of a board alike.
 */
using Npgsql;
using YelkRun.Services.Storage;

namespace YelkRun.Server.Storage.Postgres;

/// <summary>
/// The services' tables on PostgreSQL by version (kept in the table schema_version): each migration takes the
/// database from one version to the next in one transaction, under an advisory lock of the schema, so instances
/// starting together on one schema migrate once, and those on other schemas of the database do not wait for them.
/// </summary>
internal static class PostgresSchema
{
    /// <summary>
    /// The fixed half of the advisory lock's key. Servers running with different values here would
    /// not wait for each other and could migrate one schema at the same time.
    /// </summary>
    private const long MigrationLock = 0x59454C4B52554E; // "YELKRUN"

    /// <summary>
    /// The position is the version: entry n takes a database from version n to n + 1. New steps
    /// therefore go at the end, and a change to an entry does not reach databases that are already
    /// past it. Entries are delegates, not plain SQL, so that a step can also compute, as the third
    /// does.
    /// </summary>
    private static readonly Action<NpgsqlConnection, NpgsqlTransaction>[] Migrations =
    {
        // 1: the first release, with the score buckets that keep a rank query short
        (c, t) => Execute(c, t, """
        CREATE TABLE players (
            id TEXT PRIMARY KEY,
            created_at BIGINT NOT NULL,
            username TEXT,
            username_key TEXT UNIQUE,
            password_hash TEXT,
            name TEXT
        );
        CREATE TABLE identities (
            provider TEXT NOT NULL,
            subject TEXT NOT NULL,
            player_id TEXT NOT NULL,
            PRIMARY KEY (provider, subject)
        );
        CREATE UNIQUE INDEX identities_by_player ON identities (player_id, provider);
        CREATE TABLE sessions (
            id BIGSERIAL PRIMARY KEY,
            player_id TEXT NOT NULL,
            token_hash BYTEA NOT NULL UNIQUE,
            expires_at BIGINT NOT NULL,
            access_hash BYTEA NOT NULL UNIQUE,
            access_expires_at BIGINT NOT NULL
        );
        CREATE INDEX sessions_by_player ON sessions (player_id);
        CREATE TABLE messages (
            id TEXT PRIMARY KEY,
            player_id TEXT NOT NULL,
            case_id TEXT NOT NULL,
            message TEXT NOT NULL,
            type TEXT NOT NULL,
            created_at BIGINT NOT NULL
        );
        CREATE INDEX messages_by_player ON messages (player_id, created_at);
        CREATE TABLE cloud_items (
            player_id TEXT NOT NULL,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            written_at BIGINT NOT NULL,
            PRIMARY KEY (player_id, key)
        );
        CREATE TABLE scores (
            board TEXT NOT NULL,
            period BIGINT NOT NULL,
            player_id TEXT NOT NULL,
            score DOUBLE PRECISION NOT NULL,
            seq BIGINT NOT NULL,
            reached_at BIGINT NOT NULL,
            bucket BIGINT NOT NULL,
            PRIMARY KEY (board, period, player_id)
        );
        CREATE INDEX scores_by_rank ON scores (board, period, bucket DESC, score DESC, seq) INCLUDE (player_id, reached_at);
        CREATE INDEX scores_by_player ON scores (player_id);
        CREATE TABLE score_totals (
            board TEXT NOT NULL,
            period BIGINT NOT NULL,
            total INTEGER NOT NULL,
            PRIMARY KEY (board, period)
        );
        CREATE TABLE score_buckets (
            board TEXT NOT NULL,
            period BIGINT NOT NULL,
            bucket BIGINT NOT NULL,
            total INTEGER NOT NULL,
            PRIMARY KEY (board, period, bucket)
        );
        CREATE SEQUENCE score_seq;
        CREATE TABLE provider_accounts (
            provider TEXT NOT NULL,
            name_key TEXT NOT NULL,
            name TEXT NOT NULL,
            subject TEXT NOT NULL UNIQUE,
            password_hash TEXT,
            PRIMARY KEY (provider, name_key)
        );
        CREATE TABLE provider_grants (
            hash BYTEA PRIMARY KEY,
            provider TEXT NOT NULL,
            subject TEXT NOT NULL,
            expires_at BIGINT NOT NULL,
            single_use BOOLEAN NOT NULL,
            used BOOLEAN NOT NULL
        );
        CREATE TABLE reports (
            id TEXT PRIMARY KEY,
            player_id TEXT,
            created_at BIGINT NOT NULL,
            summary TEXT NOT NULL,
            description TEXT NOT NULL,
            dimensions TEXT NOT NULL,
            metadata TEXT NOT NULL
        );
        CREATE TABLE report_attachments (
            report_id TEXT NOT NULL,
            ordinal INTEGER NOT NULL,
            title TEXT NOT NULL,
            file_name TEXT NOT NULL,
            media_type TEXT NOT NULL,
            data BYTEA NOT NULL,
            PRIMARY KEY (report_id, ordinal)
        );
        """),
        // 2: the limits' counts, which every instance shares; a crash may lose them, so they skip the write-ahead log
        (c, t) => Execute(c, t, """
            CREATE UNLOGGED TABLE attempt_counts (
                key TEXT PRIMARY KEY,
                time_window BIGINT NOT NULL,
                count INTEGER NOT NULL,
                expires_at BIGINT NOT NULL
            );
            CREATE INDEX attempt_counts_by_expiry ON attempt_counts (expires_at);
            """),
        // 3: a top bucket held about 1% of a board, so a rank counted rows by the thousand; the counts now sit in
        // levels of score ranges (see ScoreRanks), rebuilt here from the entries.
        (c, t) =>
        {
            // Only the table of bucket counts goes. The bucket column of scores stays, since the
            // rank index and the leaderboard pages still sort by it.
            Execute(c, t, """
                CREATE TABLE score_ranks (
                    board TEXT NOT NULL,
                    period BIGINT NOT NULL,
                    level INTEGER NOT NULL,
                    node BIGINT NOT NULL,
                    total INTEGER NOT NULL,
                    PRIMARY KEY (board, period, level, node)
                );
                DROP TABLE score_buckets;
                """);
            // The scores are gathered in memory first, because a connection cannot start a copy
            // while a reader is open on it. Both using statements end before CopyRanks is called.
            var entries = new List<(string, long, double)>();
            using (var read = new NpgsqlCommand("SELECT board, period, score FROM scores", c, t))
            using (var reader = read.ExecuteReader())
                while (reader.Read()) entries.Add((reader.GetString(0), reader.GetInt64(1), reader.GetDouble(2)));
            // The copy is given no transaction, but it runs on the same connection and so belongs
            // to the one already open there.
            CopyRanks(c, ScoreRanks.Tally(entries));
        },
    };

    /// <summary>Writes counts into an empty rank table in one bulk copy (a migration, or a bulk load of a board).</summary>
    internal static void CopyRanks(NpgsqlConnection connection,
        IReadOnlyDictionary<(string Board, long Period, int Level, long Node), int> counts)
    {
        // A binary copy converts nothing: the .NET types must match the columns, string for TEXT,
        // long for BIGINT and int for INTEGER, in the order listed. It has no conflict clause
        // either, so a row whose key is already in the table fails the whole copy.
        using var rows = connection.BeginBinaryImport("COPY score_ranks (board, period, level, node, total) FROM STDIN (FORMAT BINARY)");
        foreach (var ((board, period, level, node), total) in counts) rows.WriteRow(board, period, level, node, total);
        // Without this call, disposing the importer cancels the copy and no row is kept.
        rows.Complete();
    }

    /// <summary>
    /// Follows from the number of steps, so adding an entry raises it without another edit.
    /// </summary>
    public static int LatestVersion => Migrations.Length;

    /// <summary>
    /// Expects an open connection with no transaction of its own. Leaving by an exception disposes
    /// the transaction uncommitted, which rolls everything back, table definitions included.
    /// </summary>
    public static void Migrate(NpgsqlConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        // Taken before anything is read or created. The # is PostgreSQL's XOR, which mixes the
        // schema's hash into the key. An instance that had to wait reads the version after the
        // first has committed, finds it current and runs no step. The lock ends with the
        // transaction.
        Execute(connection, transaction, $"SELECT pg_advisory_xact_lock({MigrationLock} # hashtextextended(current_schema(), 0))");
        // Nothing in the table limits it to one row; the code does, by inserting only when it
        // found none.
        Execute(connection, transaction, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
        using (var read = new NpgsqlCommand("SELECT version FROM schema_version", connection, transaction))
        {
            // A new table has no row, so the scalar is null and the version counts as 0.
            var version = read.ExecuteScalar() is int stored ? stored : 0;
            // Thrown before any step has run, so an older server leaves a newer database
            // unchanged.
            if (version > LatestVersion)
                throw new StoreUnavailableException(
                    $"The services database has schema version {version}, newer than this server knows ({LatestVersion}).");
            // Gives the UPDATE in the loop a row to change. The 0 is not seen by others, because
            // the steps that raise it commit together with it.
            if (version == 0) Execute(connection, transaction, "INSERT INTO schema_version (version) VALUES (0)");
            // With version 1 stored, this runs entry 1 and records 2, then runs entry 2 and
            // records 3. With 3 stored, the loop does not run.
            for (var next = version; next < LatestVersion; next++)
            {
                Migrations[next](connection, transaction);
                Execute(connection, transaction, $"UPDATE schema_version SET version = {next + 1}");
            }
        }
        transaction.Commit();
    }

    /// <summary>
    /// Without parameters, one command text may hold several statements separated by semicolons,
    /// which the table scripts rely on.
    /// </summary>
    private static void Execute(NpgsqlConnection connection, NpgsqlTransaction transaction, string sql)
    {
        using var command = new NpgsqlCommand(sql, connection, transaction);
        command.ExecuteNonQuery();
    }
}
