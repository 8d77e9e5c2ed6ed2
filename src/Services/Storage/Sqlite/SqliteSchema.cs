using Microsoft.Data.Sqlite;

namespace YelkRun.Services.Storage.Sqlite;

/// <summary>
/// The database's layout by version (kept in <c>PRAGMA user_version</c>): each migration takes the file from one
/// version to the next, inside one transaction, so a file of any earlier release is brought up to date.
/// </summary>
internal static class SqliteSchema
{
    private static readonly string[] Migrations =
    {
        // 1: the first release
        """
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
        """,
    };

    public static int LatestVersion => Migrations.Length;

    /// <summary>Brings the file to the latest version; a file from a newer release is refused, not touched.</summary>
    public static void Migrate(SqliteConnection connection)
    {
        using var transaction = connection.BeginTransaction();
        var version = Convert.ToInt32(Scalar(connection, transaction, "PRAGMA user_version"));
        if (version > LatestVersion)
            throw new StoreUnavailableException(
                $"The services database has schema version {version}, newer than this game knows ({LatestVersion}).");
        for (var next = version; next < LatestVersion; next++)
        {
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = Migrations[next] + $"\nPRAGMA user_version = {next + 1};";
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    private static object? Scalar(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
