/*
 * Compares CountAhead with a plain count over a list that mirrors the stored entries. The theory
 * fills a store, compares, then moves one entry, deletes a player and compares again, so the
 * counts must follow updates and deletions too. The other test seeds an SQLite file at schema
 * version 1, migrates it and opens it with the store. AssertRanks makes the comparison for both,
 * and relies on each write being repeated in the list.
 */
using Microsoft.Data.Sqlite;
using YelkRun.Server.Storage.Postgres;
using YelkRun.Services.Storage;
using YelkRun.Services.Storage.Sqlite;
using YelkRun.Services.Tests.Contract;

namespace YelkRun.Services.Tests.Storage;

/// <summary>The rank a store counts, against a full count of the entries ahead, on both stores.</summary>
public sealed class RankCountTests : IDisposable
{
    private const string Board = "yelkrun-distance";

    // Scores that fall in one range and in ranges apart on every level, ties, zero, fractions and the largest score.
    public static readonly TheoryData<string, double[]> Boards = new()
    {
        { "sqlite", [] },
        { "sqlite", [42] },
        { "sqlite", [5, 5, 5, 0, 0, 7, 7, 5] },
        { "sqlite", [0, 0.5, 1, 1.0000001, 3.25, 3.25, 999_999, 1_000_000, 123_456.789, 4_294_967_296, 1e15, 1e15] },
        { "postgres", [] },
        { "postgres", [42] },
        { "postgres", [5, 5, 5, 0, 0, 7, 7, 5] },
        { "postgres", [0, 0.5, 1, 1.0000001, 3.25, 3.25, 999_999, 1_000_000, 123_456.789, 4_294_967_296, 1e15, 1e15] },
    };

    private readonly string _folder = Directory.CreateTempSubdirectory("yelkrun-ranks-").FullName;
    /// <summary>
    /// Set only when Open is asked for PostgreSQL; in the SQLite cases it stays null and Dispose
    /// skips it.
    /// </summary>
    private PostgresDatabase? _postgres;

    public void Dispose()
    {
        _postgres?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private IServiceStore Open(string store)
    {
        if (store == "sqlite") return new SqliteServiceStore(Path.Combine(_folder, "services.db"));
        _postgres = new PostgresDatabase();
        return new PostgresServiceStore(_postgres.ConnectionString);
    }

    [SkippableTheory]
    [MemberData(nameof(Boards))]
    public void The_rank_is_the_number_of_entries_ahead_as_a_full_count_finds_it(string kind, double[] scores)
    {
        // The store closes when the method ends, before Dispose removes the database or folder
        // beneath it.
        using var store = Open(kind);
        var entries = new List<ScoreRow>();
        store.Write(tx =>
        {
            for (var i = 0; i < scores.Length; i++)
            {
                // The sequence breaks ties, the earlier entry being ahead. In 5, 5, 5, 0, 0, 7, 7,
                // 5 the third entry has both sevens and two earlier fives ahead, which makes 4.
                var row = new ScoreRow(Board, 0, "p" + i, scores[i], tx.NextScoreSequence(), 0);
                tx.UpsertScore(row);
                entries.Add(row);
            }
            return true;
        });
        AssertRanks(store, entries);
        // The steps below need a second player to delete, and Max would throw on an empty board.
        if (entries.Count < 2) return;

        // The first entry moves up to tie the best; the second player leaves the board.
        store.Write(tx =>
        {
            // The new sequence places the entry behind those that already hold the best score. In
            // the board of eight, p0 rises from 5 to 7 and has the two older sevens ahead, so its
            // count is 2.
            entries[0] = entries[0] with { Score = scores.Max(), Sequence = tx.NextScoreSequence() };
            tx.UpsertScore(entries[0]);
            return true;
        });
        store.Write(tx =>
        {
            tx.DeletePlayer(entries[1].PlayerId);
            return true;
        });
        entries.RemoveAt(1);
        AssertRanks(store, entries);
    }

    [Fact]
    public void A_database_counted_in_score_buckets_has_its_ranks_counted_again_from_the_entries()
    {
        var path = Path.Combine(_folder, "services.db");
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            // The rows must go in at version 1, before the next migration. They are written with
            // plain SQL, so their ranks can come only from what the migrations and the opening of
            // the store make of them.
            SqliteSchema.Migrate(connection, 1);
            using (var seed = connection.CreateCommand())
            {
                seed.CommandText = """
                    INSERT INTO scores (board, period, player_id, score, seq, reached_at) VALUES
                        ('yelkrun-distance', 0, 'a', 300, 1, 0), ('yelkrun-distance', 0, 'b', 520, 2, 0),
                        ('yelkrun-distance', 0, 'c', 300, 3, 0), ('yelkrun-distance', 7, 'a', 10, 4, 0);
                    """;
                seed.ExecuteNonQuery();
            }
            SqliteSchema.Migrate(connection, 2);
        }
        using var store = new SqliteServiceStore(path);

        // In period 0, b has none ahead, a has 1, and c has 2 because a reached 300 first. The
        // entry of period 7 has none ahead, as periods are counted apart.
        AssertRanks(store, [
            new ScoreRow(Board, 0, "a", 300, 1, 0), new ScoreRow(Board, 0, "b", 520, 2, 0),
            new ScoreRow(Board, 0, "c", 300, 3, 0), new ScoreRow(Board, 7, "a", 10, 4, 0)]);
    }

    // Every entry, and scores between and beyond them reached after all of them.
    private static void AssertRanks(IServiceStore store, IReadOnlyList<ScoreRow> entries)
    {
        // With the largest sequence, a probe ranks behind every entry of equal score: 300 on the
        // migrated board has b, a and c ahead, so 3.
        var probes = new[] { 0, 0.25, 6, 300, 1e15, 2e15 }.Select(s => new ScoreRow(Board, 0, "probe", s, long.MaxValue, 0));
        foreach (var row in entries.Concat(probes))
        {
            var expected = entries.Count(e => e.Board == row.Board && e.Period == row.Period &&
                                              (e.Score > row.Score || (e.Score == row.Score && e.Sequence < row.Sequence)));
            // Score and sequence stand on both sides only so that a failed assertion shows which
            // row was wrong.
            Assert.Equal((row.Score, row.Sequence, expected),
                (row.Score, row.Sequence, store.Read(tx => tx.CountAhead(row.Board, row.Period, row.Score, row.Sequence))));
        }
    }
}
