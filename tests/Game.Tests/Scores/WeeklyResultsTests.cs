/*
 * Checks how the leaderboard screen settles a finished week: it shows the top ten and the player's
 * placing, pays the reward for that placing and records the week as handled. Tests build a week in
 * a ScoresWorld, end it by moving the services' clock, then open the screen; pressing the weekly
 * board button runs the check again. The period id stored in _lastLeaderboradIDCheck decides
 * whether a week is still open. It is stored after a payment or a missing own entry, but not after
 * a passing service failure.
 */
using YelkRun.Services.Api;

namespace YelkRun.Tests.Scores;

public sealed class WeeklyResultsTests
{
    private const string Weekly = ScoresWorld.Weekly;

    /// <summary>A week in which the player placed at this zero-based rank among players who ran further, now over.</summary>
    private static ScoresWorld EndedWeek(int rank)
    {
        var game = new ScoresWorld().SignedIn();
        // For rank 3 this seeds 10000, 9999 and 9998, so the player's 500 comes fourth, which is
        // zero-based rank 3. At rank 101 the lowest is 9900, still above 500.
        game.Seed(Weekly, Enumerable.Range(0, rank).Select(i => 10000d - i).ToArray());
        game.MyScore(Weekly, 500);
        // Two players below keep the player from being last and make the board hold rank + 3
        // entries.
        game.Seed(Weekly, 100, 90);
        // Must come after the scores, which go into the running week; ending it first would leave
        // them out of the archived one.
        game.EndWeek();
        return game;
    }

    private static IEnumerable<string> Notices(ScoresWorld game) =>
        WeeklyReward.Table.Select(band => band.NoticeField).Where(name => game.Menu.Shown(name));

    /// <summary>
    /// Ranks are zero-based and the rows sit on band edges: 10 still pays as top 10 while 11 falls
    /// to top 25, and 100 is the last rank paid. Logged lines are compared whole, so the trailing
    /// space in "0 Weekly top 1 " counts.
    /// </summary>
    public static TheoryData<int, int, int, int, int, string, string[]> Rewards => new()
    {
        // rank, hearts, coins, double coins, magnets, logged line, notice shown
        { 0, 4, 21000, 5, 5, "0 Weekly top 1 ", ["top1RewardedText"] },
        { 3, 1, 12000, 2, 2, "3 Weekly top 4 ", ["top4RewardedText"] },
        { 4, 0, 9000, 1, 1, "4 Weekly top 10", ["top10RewardedText"] },
        { 10, 0, 9000, 1, 1, "10 Weekly top 10", ["top10RewardedText"] },
        { 11, 0, 7000, 0, 0, "11 Weekly top 25", ["top25RewardedText"] },
        { 100, 0, 1000, 0, 0, "100 Weekly top 100", ["top100RewardedText"] },
        { 101, 0, 0, 0, 0, "", [] },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_finished_week_shows_its_top_ten_and_the_placing_pays_once_and_is_saved(int rank, int hearts, int coins,
        int doubleCoins, int magnets, string line, string[] notice)
    {
        using var game = EndedWeek(rank);

        game.Press("LeaderboardButton");
        game.Menu.Step(4);

        var save = game.Save;
        Assert.Equal((hearts, coins, doubleCoins, magnets), (save.hearts, save.allCoins, save.dCoin, save.mag));
        var log = game.Menu.LogLines.Messages.ToList();
        var period = game.Board._lastLeaderboradID;
        Assert.Contains($"Last Leaderboard Id: {period}", log);
        Assert.Single(log, "time to get last LeaderBoard");
        Assert.Equal(line.Length > 0 ? 1 : 0, log.Count(l => l == line));
        Assert.Contains(log, l => l.StartsWith("top weekly Leaderbored: {", StringComparison.Ordinal));
        Assert.True(game.Menu.Shown("LastLeaderBoradHolder") && game.Menu.Shown("PlayerRewaresPlane"));
        // Rank 0 gives 3 rows, the player and the two below; rank 10 has 13 entries and is cut to
        // 10.
        Assert.Equal(Math.Min(rank + 3, 10), game.Rows("LastPlayersContainer").Count);
        Assert.Equal((rank + 1).ToString(), game.Menu.Get<Label>("LastRank").Text);
        Assert.Equal("500", game.Menu.Get<Label>("LastScore").Text);
        Assert.Equal(game.Auth.PlayerName, game.Menu.Get<Label>("LastName").Text);
        Assert.Equal(notice, Notices(game));
        var file = game.SavedFile();
        // Period and coins must reach the file together: coins without the period could be paid
        // again, and the period without coins would lose the reward. Rank 101 stores the period
        // with 0 coins.
        Assert.Equal((period, coins), (file._lastLeaderboradIDCheck, file.allCoins));
        Assert.Empty(game.Menu.LogLines.Errors);
    }

    [Fact]
    public void A_week_seen_again_pays_nothing_more_in_the_screen_nor_after_the_menu_is_entered_again()
    {
        using var game = EndedWeek(0);
        game.Press("LeaderboardButton");
        game.Press("WeeklyBoardButton");
        game.ReturnToMenu(_ => { });
        game.Press("LeaderboardButton");

        Assert.Equal(21000, game.Save.allCoins);
        Assert.Equal(4, game.Save.hearts);
        Assert.Single(game.Menu.LogLines.Messages, "time to get last LeaderBoard");
        // Each of the three checks looks up the period id, but the single line asserted above
        // shows that just one went on to fetch the week.
        Assert.True(game.Menu.LogLines.Messages.Count(l => l.StartsWith("Last Leaderboard Id: ", StringComparison.Ordinal)) >= 3);
        Assert.False(game.Menu.Shown("PlayerRewaresPlane"));
    }

    [Fact]
    public void No_own_entry_in_the_week_reports_line_476_and_the_week_is_not_tried_again()
    {
        using var game = new ScoresWorld().SignedIn();
        game.Seed(Weekly, 300, 200);
        game.EndWeek();
        game.ExpectError("line 476: The player has no entry");

        game.Press("LeaderboardButton");
        game.Press("WeeklyBoardButton");

        var entry = Assert.Single(game.BoardErrors());
        Assert.StartsWith("LeaderBoardMenu:  line 476: ", entry);
        Assert.EndsWith(" (GetPlayerVersionScore)", entry);
        Assert.Single(game.Menu.LogLines.Messages, "some error occurred and here is the Player stuff: ");
        Assert.Single(game.Menu.LogLines.Messages, "time to get last LeaderBoard");
        // The week counts as handled although nothing was paid, which is why the second check adds
        // no further error entry.
        Assert.Equal(game.Board._lastLeaderboradID, game.Save._lastLeaderboradIDCheck);
        Assert.Equal(0, game.Save.allCoins);
    }

    /// <summary>
    /// The fault is set under the services' operation name, while the entry shows the screen's own
    /// name for the call, so GetVersionPlayerScore is reported as GetPlayerVersionScore.
    /// </summary>
    [Theory]
    [InlineData("GetVersionScores", "LeaderBoardMenu:  line 360: timed out (GetVersionScores)")]
    [InlineData("GetVersionPlayerScore", "LeaderBoardMenu:  line 476: timed out (GetPlayerVersionScore)")]
    public void A_passing_failure_leaves_the_week_for_the_next_check_which_pays_it(string operation, string entry)
    {
        using var game = EndedWeek(2);
        // Fails one call only, so the check started by the weekly board button gets through.
        game.Faults.FailNext(operation, FailureKind.Request, FailureCodes.ServiceUnavailable, "timed out");
        game.ExpectError(entry);

        game.Press("LeaderboardButton");
        Assert.Equal(0, game.Save.allCoins);
        Assert.True(string.IsNullOrEmpty(game.Save._lastLeaderboradIDCheck));
        Assert.Equal([entry], game.BoardErrors());

        game.Press("WeeklyBoardButton");

        Assert.Equal(15000, game.Save.allCoins);
        Assert.Equal(game.Board._lastLeaderboradID, game.SavedFile()._lastLeaderboradIDCheck);
    }

    [Fact]
    public void A_check_retried_after_a_failed_own_entry_shows_the_top_ten_once()
    {
        // Rank 12 gives 15 entries, enough to fill ten rows. The own entry fails after those rows
        // are built, so a retry that added to them would leave 20.
        using var game = EndedWeek(12);
        game.Faults.FailNext("GetVersionPlayerScore", FailureKind.Request, FailureCodes.ServiceUnavailable, "timed out");
        game.ExpectError("LeaderBoardMenu:  line 476: timed out (GetPlayerVersionScore)");
        game.Press("LeaderboardButton");
        Assert.Equal(10, game.Rows("LastPlayersContainer").Count);

        game.Press("WeeklyBoardButton");

        Assert.Equal(7000, game.Save.allCoins);
        Assert.True(game.Menu.Shown("LastLeaderBoradHolder"));
        Assert.Equal(10, game.Rows("LastPlayersContainer").Count);
    }

    [Fact]
    public void No_finished_week_yet_is_nothing_to_do()
    {
        using var game = new ScoresWorld().SignedIn();
        // The score sits in the running week and the clock is not moved, so there is no archived
        // period to find.
        game.MyScore(Weekly, 40);

        game.Press("LeaderboardButton");

        Assert.DoesNotContain(game.Menu.LogLines.Messages, l => l.StartsWith("Last Leaderboard Id: ", StringComparison.Ordinal));
        Assert.Empty(game.BoardErrors());
        Assert.True(string.IsNullOrEmpty(game.Save._lastLeaderboradIDCheck));
    }
}
