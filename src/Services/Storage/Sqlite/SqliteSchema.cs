/*
 * Creates the SQLite tables and indexes of the services' store and upgrades an existing file step
 * by step. The store calls Migrate after it opens the file and switches it to write-ahead logging;
 * Migrate compares the version number in the file with the length of the migration array and runs
 * the missing steps in order. Steps that only change tables are plain SQL, while those that need a
 * computed value read the scores into memory, work it out with ScoreBuckets or ScoreRanks, and
 * write it back. Steps and version number share one transaction, so a failure part-way leaves the
 * file at the version it had.
 */
using Microsoft.Data.Sqlite;

namespace YelkRun.Services.Storage.Sqlite;

/// <summary>
/// The database's layout by version (kept in <c>PRAGMA user_version</c>): each migration takes the file from one
/// version to the next, inside one transaction, so a file of any earlier release is brought up to date.
/// </summary>
internal static class SqliteSchema
{
    /// <summary>
    /// The position in this array is the version: the entry at index i takes a file from version i
    /// to i + 1. Files record only that number, so a new step goes at the end; inserting, removing
    /// or reordering entries would make existing files skip a step or run the wrong one.
    /// </summary>
    private static readonly Action<SqliteConnection, SqliteTransaction>[] Migrations =
    {
        // 1: the first release
        (c, t) => Execute(c, t, """
        CREATE TABLE players (
            id TEXT PRIMARY KEY,
            created_at INTEGER NOT NULL,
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
        ) WITHOUT ROWID;
        CREATE UNIQUE INDEX identities_by_player ON identities (player_id, provider);
        CREATE TABLE sessions (
            id INTEGER PRIMARY KEY,
            player_id TEXT NOT NULL,
            token_hash BLOB NOT NULL UNIQUE,
            expires_at INTEGER NOT NULL,
            access_hash BLOB NOT NULL UNIQUE,
            access_expires_at INTEGER NOT NULL
        );
        CREATE INDEX sessions_by_player ON sessions (player_id);
        CREATE TABLE messages (
            id TEXT PRIMARY KEY,
            player_id TEXT NOT NULL,
            case_id TEXT NOT NULL,
            message TEXT NOT NULL,
            type TEXT NOT NULL,
            created_at INTEGER NOT NULL
        );
        CREATE INDEX messages_by_player ON messages (player_id, created_at);
        CREATE TABLE cloud_items (
            player_id TEXT NOT NULL,
            key TEXT NOT NULL,
            value TEXT NOT NULL,
            written_at INTEGER NOT NULL,
            PRIMARY KEY (player_id, key)
        ) WITHOUT ROWID;
        CREATE TABLE scores (
            board TEXT NOT NULL,
            period INTEGER NOT NULL,
            player_id TEXT NOT NULL,
            score REAL NOT NULL,
            seq INTEGER NOT NULL,
            reached_at INTEGER NOT NULL,
            PRIMARY KEY (board, period, player_id)
        ) WITHOUT ROWID;
        CREATE INDEX scores_by_rank ON scores (board, period, score DESC, seq);
        CREATE INDEX scores_by_player ON scores (player_id);
        CREATE TABLE score_totals (
            board TEXT NOT NULL,
            period INTEGER NOT NULL,
            total INTEGER NOT NULL,
            PRIMARY KEY (board, period)
        ) WITHOUT ROWID;
        CREATE TABLE counters (
            name TEXT PRIMARY KEY,
            value INTEGER NOT NULL
        ) WITHOUT ROWID;
        CREATE TABLE provider_accounts (
            provider TEXT NOT NULL,
            name_key TEXT NOT NULL,
            name TEXT NOT NULL,
            subject TEXT NOT NULL UNIQUE,
            password_hash TEXT,
            PRIMARY KEY (provider, name_key)
        ) WITHOUT ROWID;
        CREATE TABLE provider_grants (
            hash BLOB PRIMARY KEY,
            provider TEXT NOT NULL,
            subject TEXT NOT NULL,
            expires_at INTEGER NOT NULL,
            single_use INTEGER NOT NULL,
            used INTEGER NOT NULL
        ) WITHOUT ROWID;
        CREATE TABLE reports (
            id TEXT PRIMARY KEY,
            player_id TEXT,
            created_at INTEGER NOT NULL,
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
            data BLOB NOT NULL,
            PRIMARY KEY (report_id, ordinal)
        );
        """),
        // 2: scores fall into buckets counted per board and period, so a rank counts a bucket's entries, not a
        // board's; the rank index also holds the time a score was reached, so a page reads the index alone.
        (c, t) =>
        {
            // SQLite adds a NOT NULL column to a table only with a non-null default, so the
            // existing rows hold bucket 0 until the loop below gives them their own.
            Execute(c, t, """
                ALTER TABLE scores ADD COLUMN bucket INTEGER NOT NULL DEFAULT 0;
                CREATE TABLE score_buckets (
                    board TEXT NOT NULL,
                    period INTEGER NOT NULL,
                    bucket INTEGER NOT NULL,
                    total INTEGER NOT NULL,
                    PRIMARY KEY (board, period, bucket)
                ) WITHOUT ROWID;
                """);
            // The scores are read to the end and the reader closed before any row is updated, so
            // the updates do not change a table that is still being walked.
            var rows = new List<(string Board, long Period, string Player, double Score)>();
            using (var read = Command(c, t, "SELECT board, period, player_id, score FROM scores"))
            using (var reader = read.ExecuteReader())
                while (reader.Read()) rows.Add((reader.GetString(0), reader.GetInt64(1), reader.GetString(2), reader.GetDouble(3)));
            foreach (var row in rows)
            {
                using var update = Command(c, t, "UPDATE scores SET bucket = $k WHERE board = $b AND period = $p AND player_id = $id");
                // The bucket is computed in C#, by the formula in ScoreBuckets: score 0 gives 0,
                // score 1 gives 1 + 1 * 64 = 65, score 3 gives 1 + 2 * 64 = 129.
                update.Parameters.AddWithValue("$k", ScoreBuckets.Of(row.Score));
                update.Parameters.AddWithValue("$b", row.Board);
                update.Parameters.AddWithValue("$p", row.Period);
                update.Parameters.AddWithValue("$id", row.Player);
                update.ExecuteNonQuery();
            }
            // The counts are grouped by the bucket column, so this has to follow the updates. The
            // index is dropped first because it comes back under the same name with other columns.
            Execute(c, t, """
                INSERT INTO score_buckets (board, period, bucket, total)
                    SELECT board, period, bucket, COUNT(*) FROM scores GROUP BY board, period, bucket;
                DROP INDEX scores_by_rank;
                CREATE INDEX scores_by_rank ON scores (board, period, bucket DESC, score DESC, seq, reached_at);
                """);
        },
        // 3: a top bucket held about 1% of a board, so a rank counted rows by the thousand; the counts now sit in
        // levels of score ranges (see ScoreRanks), rebuilt here from the entries.
        (c, t) =>
        {
            // Only the table of bucket counts goes. The bucket column of scores stays, since the
            // rank index is ordered by it and ScoreRanks.CountAheadSql looks up equal scores
            // through it.
            Execute(c, t, """
                CREATE TABLE score_ranks (
                    board TEXT NOT NULL,
                    period INTEGER NOT NULL,
                    level INTEGER NOT NULL,
                    node INTEGER NOT NULL,
                    total INTEGER NOT NULL,
                    PRIMARY KEY (board, period, level, node)
                ) WITHOUT ROWID;
                DROP TABLE score_buckets;
                """);
            var entries = new List<(string, long, double)>();
            using (var read = Command(c, t, "SELECT board, period, score FROM scores"))
            using (var reader = read.ExecuteReader())
                while (reader.Read()) entries.Add((reader.GetString(0), reader.GetInt64(1), reader.GetDouble(2)));
            // Each entry adds one to a node on every level, so two entries with the same score on
            // one board and period give one row per level with total 2.
            InsertRanks(c, t, ScoreRanks.Tally(entries));
        },
    };

    /// <summary>Adds counts to the rank table in one prepared statement (a migration, or a bulk load of a board).</summary>
    internal static void InsertRanks(SqliteConnection connection, SqliteTransaction transaction,
        IReadOnlyDictionary<(string Board, long Period, int Level, long Node), int> counts)
    {
        // A node already present has the new count added to its total: 3 stored and 2 given makes
        // 5. Passing the same counts twice would therefore count those entries twice.
        using var insert = Command(connection, transaction, """
            INSERT INTO score_ranks (board, period, level, node, total) VALUES ($b, $p, $l, $n, $t)
            ON CONFLICT (board, period, level, node) DO UPDATE SET total = total + excluded.total
            """);
        // The parameters are created once with their types and no values, so the statement is
        // prepared a single time and the loop only swaps the values.
        var board = insert.Parameters.Add("$b", SqliteType.Text);
        var period = insert.Parameters.Add("$p", SqliteType.Integer);
        var level = insert.Parameters.Add("$l", SqliteType.Integer);
        var node = insert.Parameters.Add("$n", SqliteType.Integer);
        var total = insert.Parameters.Add("$t", SqliteType.Integer);
        insert.Prepare();
        foreach (var ((b, p, l, n), count) in counts)
        {
            (board.Value, period.Value, level.Value, node.Value, total.Value) = (b, p, l, n, count);
            insert.ExecuteNonQuery();
        }
    }

    public static int LatestVersion => Migrations.Length;

    /// <summary>Brings the file to the latest version; a file from a newer release is refused, not touched.</summary>
    public static void Migrate(SqliteConnection connection) => Migrate(connection, LatestVersion);

    /// <summary>Brings the file to a given version (tests make files of earlier releases this way).</summary>
    internal static void Migrate(SqliteConnection connection, int target)
    {
        // BeginTransaction without arguments takes the write lock at once, so the version is read
        // under it. A second program starting at the same moment waits, then sees the version the
        // first one left.
        using var transaction = connection.BeginTransaction();
        // A new, empty file reports version 0, so every migration up to the target runs on it.
        var version = Convert.ToInt32(Scalar(connection, transaction, "PRAGMA user_version"));
        // The comparison is with LatestVersion, not the target. A file between the two passes, the
        // loop does nothing, and its version stays as it is.
        if (version > LatestVersion)
            throw new StoreUnavailableException(
                $"The services database has schema version {version}, newer than this game knows ({LatestVersion}).");
        // With version 1 and target 3, this runs index 1 and records 2, then index 2 and records
        // 3. The target may be at most LatestVersion, as the array has no entry beyond it.
        for (var next = version; next < target; next++)
        {
            Migrations[next](connection, transaction);
            Execute(connection, transaction, $"PRAGMA user_version = {next + 1};");
        }
        transaction.Commit();
    }

    private static void Execute(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        using var command = Command(connection, transaction, sql);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The caller disposes the command. The transaction has to be set, because
    /// Microsoft.Data.Sqlite refuses to run a command without it while the connection has one open.
    /// </summary>
    private static SqliteCommand Command(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command;
    }

    private static object? Scalar(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
