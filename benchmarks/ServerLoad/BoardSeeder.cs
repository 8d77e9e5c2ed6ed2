using System.Globalization;
using Npgsql;
using YelkRun.Services.Storage;
using YelkRun.Services.Storage.Sqlite;

namespace YelkRun.ServerLoad;

/// <summary>
/// Players with scores put on the board before the test, so the measured requests see a full board: through
/// the store in batches on SQLite, in one bulk copy on PostgreSQL (row by row there would take minutes).
/// </summary>
internal static class BoardSeeder
{
    private const int Batch = 10_000;

    private static string Id(int i) => "seed" + i.ToString("D7", CultureInfo.InvariantCulture);

    private static string Name(int i) => "Seed#" + i.ToString(CultureInfo.InvariantCulture);

    public static void Seed(IServiceStore store, string board, int players)
    {
        var random = new Random(11);
        for (var start = 0; start < players; start += Batch)
        {
            var end = Math.Min(players, start + Batch);
            store.Write(tx =>
            {
                for (var i = start; i < end; i++)
                {
                    tx.InsertPlayer(new PlayerRow(Id(i), 0, null, null, Name(i)));
                    tx.UpsertScore(new ScoreRow(board, 0, Id(i), random.Next(0, 1_000_000), tx.NextScoreSequence(), 0));
                }
                return true;
            });
        }
    }

    /// <summary>The same board in the tables of a PostgreSQL store whose schema is in place; counts kept as the store keeps them.</summary>
    public static void SeedPostgres(string connectionString, string board, int players)
    {
        var random = new Random(11);
        var scores = Enumerable.Range(0, players).Select(_ => (double)random.Next(0, 1_000_000)).ToArray();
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
        var buckets = scores.GroupBy(ScoreBuckets.Of).ToList();
        using (var command = new NpgsqlCommand("""
            INSERT INTO score_buckets (board, period, bucket, total) SELECT @b, 0, k, t FROM unnest(@k, @t) AS u(k, t)
            ON CONFLICT (board, period, bucket) DO UPDATE SET total = score_buckets.total + EXCLUDED.total;
            INSERT INTO score_totals (board, period, total) VALUES (@b, 0, @n)
            ON CONFLICT (board, period) DO UPDATE SET total = score_totals.total + EXCLUDED.total;
            SELECT setval('score_seq', @last);
            """, connection, transaction))
        {
            command.Parameters.AddWithValue("b", board);
            command.Parameters.AddWithValue("k", buckets.Select(g => g.Key).ToArray());
            command.Parameters.AddWithValue("t", buckets.Select(g => g.Count()).ToArray());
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
