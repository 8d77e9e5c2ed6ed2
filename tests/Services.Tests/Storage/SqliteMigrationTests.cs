/*
 * Builds a database at schema version 1, fills it with players and scores, and then lets the
 * current store open it. The API calls that follow must work on the upgraded file and rank a new
 * score among the old ones.
 */
using Microsoft.Data.Sqlite;
using YelkRun.Services.Storage.Sqlite;
using YelkRun.Services.Tests.Contract;

namespace YelkRun.Services.Tests.Storage;

public sealed class SqliteMigrationTests : IDisposable
{
    private readonly InProcessTarget _target = new();

    public void Dispose() => _target.Dispose();

    [Fact]
    public async Task A_database_of_the_first_release_is_brought_up_to_date_with_its_players_and_scores()
    {
        // The seed is written before the target is first used, so the folder may not exist yet.
        Directory.CreateDirectory(Path.GetDirectoryName(_target.DatabasePath)!);
        using (var connection = new SqliteConnection($"Data Source={_target.DatabasePath};Pooling=False"))
        {
            connection.Open();
            // Migration stops at version 1, so the rows below go into the old table layout.
            SqliteSchema.Migrate(connection, 1);
            using var seed = connection.CreateCommand();
            seed.CommandText = """
                INSERT INTO players (id, created_at, name) VALUES ('a', 0, 'Ayla'), ('b', 0, 'Bo');
                INSERT INTO scores (board, period, player_id, score, seq, reached_at) VALUES
                    ('yelkrun-distance', 0, 'a', 300, 1, 0), ('yelkrun-distance', 0, 'b', 520, 2, 0);
                INSERT INTO score_totals (board, period, total) VALUES ('yelkrun-distance', 0, 2);
                """;
            seed.ExecuteNonQuery();
        }
        // The restart makes the target open the seeded file afresh.
        _target.Restart();

        var newcomer = await _target.Api.SignInAnonymouslyAsync();
        var own = await _target.Api.AddScoreAsync(newcomer.AccessToken, "yelkrun-distance", 400);
        var page = await _target.Api.GetScoresAsync(newcomer.AccessToken, "yelkrun-distance", 0, 10);

        // Ranks count from zero: 400 falls between the seeded 520 and 300, so it is rank 1.
        Assert.Equal(1, own.Rank);
        Assert.Equal(new[] { ("Bo", 520.0), (own.PlayerName, 400.0), ("Ayla", 300.0) }, page.Results.Select(e => (e.PlayerName, e.Score)));
    }
}
