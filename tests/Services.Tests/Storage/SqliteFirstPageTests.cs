/*
 * Reads the first page of a weekly board, makes one change, reads the page again and compares it
 * with a read made after a restart. Each row of Changes names a change, which the switch carries
 * out, and gives the names and total expected afterwards. The other test reads pages that differ
 * in limit or board one after another, to see that none is answered with another's content. Player
 * sets up a named player with a score and returns the access token that later changes need.
 */
using Microsoft.Data.Sqlite;
using YelkRun.Services.Api;
using YelkRun.Services.Tests.Contract;

namespace YelkRun.Services.Tests.Storage;

/// <summary>A first page read again after a change shows the change, as a fresh read of the file does.</summary>
public sealed class SqliteFirstPageTests : IDisposable
{
    private const string Weekly = "yelkrun-weekly";

    private readonly InProcessTarget _target = new();

    public void Dispose() => _target.Dispose();

    private IGameServicesApi Api => _target.Api;

    /// <summary>
    /// The players start with a at 300, b at 200 and c at 100. A newcomer with 250 therefore lands
    /// between a and b, and c moves to the front with 400. The text of each row must match a case
    /// of the switch.
    /// </summary>
    public static readonly TheoryData<string, string[], int> Changes = new()
    {
        // What is done after the first read, then the names the page lists and the board's total.
        { "a new player's score", ["a", "newcomer", "b", "c"], 4 },
        { "a better score of a listed player", ["c", "a", "b"], 3 },
        { "a lower score of a listed player", ["a", "b", "c"], 3 },
        { "a listed player's new name", ["a", "renamed", "c"], 3 },
        { "a listed player's deletion", ["b", "c"], 2 },
        { "the week's reset", [], 0 },
        { "another program's write", ["a", "outside", "c"], 3 },
        { "a write elsewhere", ["a", "b", "c"], 3 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public async Task The_next_first_page_after_a_change_is_what_a_fresh_read_gives(string change, string[] names, int total)
    {
        _target.Clock.Set(new DateTimeOffset(2026, 12, 27, 23, 30, 0, TimeSpan.Zero)); // half an hour before the week ends
        var a = await Player("a", 300);
        var b = await Player("b", 200);
        var c = await Player("c", 100);
        // The watcher has no score, so it appears in neither names nor total, and its token still
        // works after a is deleted.
        var watcher = (await Api.SignInAnonymouslyAsync()).AccessToken;
        // This read is needed for more than its assertion: without an earlier page, the second
        // read could not be out of date.
        var before = await Api.GetScoresAsync(watcher, Weekly, 0, 10);
        Assert.Equal(["a", "b", "c"], before.Results.Select(e => e.PlayerName));

        switch (change)
        {
            case "a new player's score":
                await Player("newcomer", 250);
                break;
            case "a better score of a listed player":
                await Api.AddScoreAsync(c, Weekly, 400);
                break;
            case "a lower score of a listed player":
                // The expected order stays a, b, c, because 50 does not replace the better 300; if
                // it did, a would come last.
                await Api.AddScoreAsync(a, Weekly, 50);
                break;
            case "a listed player's new name":
                await Api.UpdatePlayerNameAsync(b, "renamed");
                break;
            case "a listed player's deletion":
                await Api.DeletePlayerAsync(a);
                break;
            case "the week's reset":
                // From 23:30 this reaches midnight exactly, the first moment of the new week, when
                // the board must already be empty.
                _target.Clock.Advance(TimeSpan.FromMinutes(30));
                break;
            case "another program's write":
                // This connection goes around the API, so none of the service's own calls
                // announces the change. Results[1] is b, the second on the page.
                using (var other = new SqliteConnection($"Data Source={_target.DatabasePath};Pooling=False"))
                {
                    other.Open();
                    using var rename = other.CreateCommand();
                    rename.CommandText = "UPDATE players SET name = 'outside' WHERE id = $id";
                    rename.Parameters.AddWithValue("$id", before.Results[1].PlayerId);
                    rename.ExecuteNonQuery();
                }
                break;
            case "a write elsewhere":
                // Items are no part of the page, so names and total must stay as they were.
                await Api.SaveItemsAsync(b, new Dictionary<string, string> { ["hearts"] = "3" });
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
        var after = await Api.GetScoresAsync(watcher, Weekly, 0, 10);
        // The restart must come after the second read; otherwise both reads would be fresh and the
        // comparison would prove nothing.
        _target.Restart();
        var fresh = await Api.GetScoresAsync((await Api.SignInAnonymouslyAsync()).AccessToken, Weekly, 0, 10);

        Assert.Equal(names, after.Results.Select(e => e.PlayerName));
        Assert.Equal(total, after.Total);
        // Ranks count from 0, so three names give 0, 1, 2 and an empty page gives an empty range.
        Assert.Equal(Enumerable.Range(0, names.Length), after.Results.Select(e => e.Rank));
        Assert.Equal((fresh.Total, fresh.Results), (after.Total, after.Results), new PageComparer());
    }

    [Fact]
    public async Task First_pages_of_other_limits_and_boards_are_kept_apart()
    {
        await Player("a", 300);
        await Player("b", 200);
        var watcher = (await Api.SignInAnonymouslyAsync()).AccessToken;

        var ten = await Api.GetScoresAsync(watcher, Weekly, 0, 10);
        // Asked right after the page of ten, this would list both names if pages were kept by
        // board alone.
        var one = await Api.GetScoresAsync(watcher, Weekly, 0, 1);
        var other = await Api.GetScoresAsync(watcher, "yelkrun-distance", 0, 10);

        Assert.Equal(["a", "b"], ten.Results.Select(e => e.PlayerName));
        Assert.Equal(["a"], one.Results.Select(e => e.PlayerName));
        Assert.Equal((0, 0), (other.Total, other.Results.Count));
    }

    private async Task<string> Player(string name, double score)
    {
        var grant = await Api.SignInAnonymouslyAsync();
        await Api.UpdatePlayerNameAsync(grant.AccessToken, name);
        await Api.AddScoreAsync(grant.AccessToken, Weekly, score);
        return grant.AccessToken;
    }

    /// <summary>
    /// Default tuple equality would use the lists' own Equals, which for ordinary collections
    /// compares references; SequenceEqual compares the entries in order.
    /// </summary>
    private sealed class PageComparer : IEqualityComparer<(int Total, IReadOnlyList<ScoreEntry> Results)>
    {
        public bool Equals((int Total, IReadOnlyList<ScoreEntry> Results) x, (int Total, IReadOnlyList<ScoreEntry> Results) y) =>
            x.Total == y.Total && x.Results.SequenceEqual(y.Results);

        /// <summary>
        /// The total is enough for a hash: equal pages have equal totals, and Equals tells apart
        /// the others that share one.
        /// </summary>
        public int GetHashCode((int Total, IReadOnlyList<ScoreEntry> Results) page) => page.Total;
    }
}
