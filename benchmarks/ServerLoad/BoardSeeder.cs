using System.Globalization;
using Microsoft.Data.Sqlite;
using Npgsql;
using YelkRun.Server.Storage.Postgres;
using YelkRun.Services.Storage;
using YelkRun.Services.Storage.Sqlite;

namespace YelkRun.ServerLoad;

/// <summary>
/// Players with scores put on the board before the test, so the measured requests see a full board: straight
/// into the tables, in one transaction of prepared inserts on SQLite and one bulk copy on PostgreSQL (through
/// the store, row by row, a million players would take minutes).
/// </summary>
internal static class BoardSeeder
{
    private static string Id(int i) => "seed" + i.ToString("D7", CultureInfo.InvariantCulture);

    private static string Name(int i) => "Seed#" + i.ToString(CultureInfo.InvariantCulture);

    // The same scores on either store, in the order of the players.
    private static double[] Scores(int players)
    {
        var random = new Random(11);
        return Enumerable.Range(0, players).Select(_ => (double)random.Next(0, 1_000_000)).ToArray();
    }

    private static Dictionary<(string Board, long Period, int Level, long Node), int> Ranks(string board, double[] scores) =>
        ScoreRanks.Tally(scores.Select(s => (board, 0L, s)));

    /// <summary>The board in the tables of a SQLite store whose schema is in place, in one transaction of prepared inserts.</summary>
    public static void SeedSqlite(string path, string board, int players)
    {
        var scores = Scores(players);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var transaction = connection.BeginTransaction();
        SqliteCommand Prepared(string sql)
        {
            var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = sql;
            return command;
        }
        using var sequence = Prepared("""
            INSERT INTO counters (name, value) VALUES ('score_seq', $n) ON CONFLICT (name) DO UPDATE SET value = value + $n
            RETURNING value - $n
            """);
        sequence.Parameters.AddWithValue("$n", players);
        var first = Convert.ToInt64(sequence.ExecuteScalar(), CultureInfo.InvariantCulture) + 1;
        using var player = Prepared("INSERT INTO players (id, created_at, name) VALUES ($id, 0, $name)");
        var id = player.Parameters.Add("$id", SqliteType.Text);
        var name = player.Parameters.Add("$name", SqliteType.Text);
        using var score = Prepared("""
            INSERT INTO scores (board, period, player_id, score, seq, reached_at, bucket) VALUES ($b, 0, $id, $s, $q, 0, $k)
            """);
        score.Parameters.AddWithValue("$b", board);
        var scoreId = score.Parameters.Add("$id", SqliteType.Text);
        var value = score.Parameters.Add("$s", SqliteType.Real);
        var seq = score.Parameters.Add("$q", SqliteType.Integer);
        var bucket = score.Parameters.Add("$k", SqliteType.Integer);
        for (var i = 0; i < players; i++)
        {
            (id.Value, name.Value) = (Id(i), Name(i));
            player.ExecuteNonQuery();
            (scoreId.Value, value.Value, seq.Value, bucket.Value) = (Id(i), scores[i], first + i, ScoreBuckets.Of(scores[i]));
            score.ExecuteNonQuery();
        }
        using var total = Prepared("""
            INSERT INTO score_totals (board, period, total) VALUES ($b, 0, $n) ON CONFLICT (board, period) DO UPDATE SET total = total + $n
            """);
        total.Parameters.AddWithValue("$b", board);
        total.Parameters.AddWithValue("$n", players);
        total.ExecuteNonQuery();
        SqliteSchema.InsertRanks(connection, transaction, Ranks(board, scores));
        transaction.Commit();
        // A board that grew by requests would have been copied from the write-ahead log into the file along the
        // way; a bulk load leaves it all in the log, which every read would then search.
        using var checkpoint = connection.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
        checkpoint.ExecuteNonQuery();
    }

    /// <summary>The same board in the tables of a PostgreSQL store whose schema is in place; counts kept as the store keeps them.</summary>
    public static void SeedPostgres(string connectionString, string board, int players)
    {
        var scores = Scores(players);
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        using var transaction = connection.BeginTransaction();
        var first = Convert.ToInt64(new NpgsqlCommand("SELECT nextval('score_seq')", connection, transaction).ExecuteScalar(), CultureInfo.InvariantCulture);
        using (var rows = connection.BeginBinaryImport("COPY players (id, created_at, name) FROM STDIN (FORMAT BINARY)"))
        {
            for (var i = 0; i < players; i++) rows.WriteRow(Id(i), 0L, Name(i));
            rows.Complete();
        }
        using (var rows = connection.BeginBinaryImport("COPY scores (board, period, player_id, score, seq, reached_at, bucket) FROM STDIN (FORMAT BINARY)"))
        {
            for (var i = 0; i < players; i++) rows.WriteRow(board, 0L, Id(i), scores[i], first + i, 0L, ScoreBuckets.Of(scores[i]));
            rows.Complete();
        }
        PostgresSchema.CopyRanks(connection, Ranks(board, scores));
        using (var command = new NpgsqlCommand("""
            INSERT INTO score_totals (board, period, total) VALUES (@b, 0, @n)
            ON CONFLICT (board, period) DO UPDATE SET total = score_totals.total + EXCLUDED.total;
            SELECT setval('score_seq', @last);
            """, connection, transaction))
        {
            command.Parameters.AddWithValue("b", board);
            command.Parameters.AddWithValue("n", players);
            command.Parameters.AddWithValue("last", first + players);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
        // A board that grew by requests would have had its statistics gathered along the way; a bulk copy has none.
        using var analyze = new NpgsqlCommand("ANALYZE", connection);
        analyze.ExecuteNonQuery();
    }
}
