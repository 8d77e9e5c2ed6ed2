/*
 * Runs the leaderboard screen through ScoresWorld: a test seeds the boards, returns to the menu or
 * presses its buttons, steps the frames, then compares rows, pager, log and save. Pager gives the
 * page label, then the state of the next and the previous button. A finished run waits in the save
 * as lasrRun; the return to the menu submits it for a signed-in player and sets it to 0, while a
 * failed submission or a signed-out player leaves it in place.
 */
using YelkRun.Platform.Services;
using YelkRun.Services.Api;

namespace YelkRun.Tests.Scores;

public sealed class LeaderboardTests
{
    private const string AllTime = ScoresWorld.AllTime;
    private const string Weekly = ScoresWorld.Weekly;

    /// <summary>
    /// Falls by 10 from 5000, so no two scores tie and the order is fixed: the eleventh is 4900. A
    /// count of 0 gives an empty array.
    /// </summary>
    private static double[] Scores(int count) => Enumerable.Range(0, count).Select(i => 5000d - i * 10).ToArray();

    /// <summary>
    /// The cases sit at the edges of a page of ten: no players still means page one, of zero pages;
    /// ten fill a single page; the eleventh opens a second and turns the next button on.
    /// </summary>
    [Theory]
    [InlineData(0, "1/0", false)]
    [InlineData(10, "1/1", false)]
    [InlineData(11, "1/2", true)]
    public void Opening_lists_page_one_with_the_page_label_and_buttons(int players, string label, bool next)
    {
        using var game = new ScoresWorld().SignedIn();
        game.Seed(AllTime, Scores(players));

        game.Press("LeaderboardButton");

        Assert.Equal((label, next, false), game.Pager());
        var rows = game.Rows("PlayersContainer");
        Assert.Equal(Math.Min(players, 10), rows.Count);
        if (players > 0) Assert.Equal("1 Runner1 5000", rows[0]);
        Assert.Empty(game.Menu.LogLines.Errors);
    }

    [Fact]
    public void Paging_reaches_the_second_page_and_wraps_around_both_ways()
    {
        using var game = new ScoresWorld().SignedIn();
        game.Seed(AllTime, Scores(11));
        game.Press("LeaderboardButton");

        game.Press("NextButton");
        Assert.Equal(("2/2", false, true), game.Pager());
        Assert.Equal(["11 Runner11 4900"], game.Rows("PlayersContainer"));

        // The pager has just shown the next button off on the last page, so the wrap is reached by
        // calling the method directly. The steps after it let the listing finish before the pager
        // is read.
        game.InFrame(game.Board.NextPage);
        game.Menu.Step(4);
        Assert.Equal(("1/2", true, false), game.Pager());
        game.InFrame(game.Board.PrevPage);
        game.Menu.Step(4);
        Assert.Equal(("2/2", false, true), game.Pager());
        Assert.Empty(game.Menu.LogLines.Errors);
    }

    [Fact]
    public void Previous_on_an_empty_board_stays_on_page_one()
    {
        using var game = new ScoresWorld().SignedIn();
        game.Press("LeaderboardButton");

        // With zero pages there is no last page to wrap back to, so the label must stay at page
        // one and not fall to 0.
        game.InFrame(game.Board.PrevPage);
        game.Menu.Step(4);

        Assert.Equal(("1/0", false, false), game.Pager());
        Assert.Empty(game.Menu.LogLines.Errors);
    }

    [Fact]
    public void A_pending_distance_goes_in_at_the_start_best_first_then_is_cleared_saved_and_listed()
    {
        using var game = new ScoresWorld().SignedIn();
        game.Seed(AllTime, 900, 100);

        // The two distances differ so that the boards can be told apart: 37 goes to the weekly
        // board, while 520 goes to the all-time one and lands between the seeded 900 and 100 as
        // rank 2.
        game.ReturnToMenu(save => (save.lasrRun, save.runDis) = (37, 520));
        game.Menu.Step(6);

        // Only the last two matching messages are compared, so earlier ones do not matter, but the
        // order of these two does.
        Assert.Equal(["adding Run Dis: 37", "adding score: 37"],
            game.Menu.LogLines.Messages.Where(l => l.StartsWith("adding", StringComparison.Ordinal)).TakeLast(2));
        Assert.Equal(0, game.Save.lasrRun);
        // Read from the file as well as from memory, since a distance cleared only in memory would
        // be submitted again after a restart.
        Assert.Equal(0, game.SavedFile().lasrRun);
        Assert.Equal(["1 Runner1 900", $"2 {game.Auth.PlayerName} 520", "3 Runner2 100"], game.Rows("PlayersContainer"));
        Assert.Equal([37d], game.BoardScores(Weekly));
    }

    [Fact]
    public void Opening_while_the_start_submission_waits_submits_only_once()
    {
        using var game = new ScoresWorld().SignedIn();

        game.ReturnToMenu(save => (save.lasrRun, save.runDis) = (37, 520));
        // Pressed without stepping first, so the opening meets a submission still under way; the
        // steps below then give both time to finish.
        game.Press("LeaderboardButton");
        game.Menu.Step(6);

        Assert.Single(game.Menu.LogLines.Messages, "adding score: 37");
        Assert.Equal(0, game.Save.lasrRun);
    }

    [Fact]
    public void Signed_out_the_screen_submits_and_lists_nothing_and_reports_nothing()
    {
        using var game = new ScoresWorld();
        game.ReturnToMenu(save => (save.lasrRun, save.runDis) = (37, 520));
        game.Menu.Step(3);

        game.Press("LeaderboardButton");
        game.InFrame(game.Board.NextPage);
        game.Menu.Step(4);

        Assert.Equal(("-", false, false), game.Pager());
        Assert.Empty(game.Rows("PlayersContainer"));
        // The distance is kept, not dropped, although nothing could be submitted.
        Assert.Equal(37, game.Save.lasrRun);
        Assert.DoesNotContain("adding score: 37", game.Menu.LogLines.Messages);
        Assert.Empty(game.BoardErrors());
    }

    /// <summary>
    /// The number in the entry depends on the kind of build, 161 for a development build and 139
    /// otherwise, so both ways of submitting are covered. It is matched as text and has to agree
    /// with what the menu reports.
    /// </summary>
    [Theory]
    [InlineData(false, "LeaderBoardMenu:  line 139: board down (AddScoreAsync)")]
    [InlineData(true, "LeaderBoardMenu:  line 161: board down (AddScoreAsync)")]
    public void A_failed_submission_keeps_the_pending_distance_and_reports_its_line(bool development, string entry)
    {
        using var game = new ScoresWorld(development).SignedIn();
        // Set before the return to the menu, because that return starts the submission which is to
        // fail.
        game.Faults.FailNext("AddScore", FailureKind.Request, FailureCodes.ServiceUnavailable, "board down");
        game.ExpectError(entry);

        game.ReturnToMenu(save => save.lasrRun = 37);
        game.Menu.Step(6);

        Assert.Equal(37, game.Save.lasrRun);
        Assert.Equal([entry], game.BoardErrors());
        Assert.Contains(entry, game.Menu.LogLines.Errors);
    }

    [Fact]
    public void Switching_twice_returns_to_the_all_time_board_each_switch_listing_page_one()
    {
        using var game = new ScoresWorld().SignedIn();
        game.Seed(AllTime, 300, 200);
        game.Seed(Weekly, 50);
        game.Press("LeaderboardButton");

        game.Press("WeeklyBoardButton");
        // Runner numbers run on from one Seed call to the next: the all-time board took Runner1
        // and Runner2, so the weekly player is Runner3.
        Assert.Equal(["1 Runner3 50"], game.Rows("PlayersContainer"));
        Assert.True(game.Menu.Shown("WeeklyBoardTitle") && game.Menu.Shown("MainBoardButton"));
        Assert.False(game.Menu.Shown("BoardTitle") || game.Menu.Shown("WeeklyBoardButton"));

        game.Press("MainBoardButton");
        Assert.Equal(2, game.Rows("PlayersContainer").Count);
        Assert.Equal(AllTime, game.Board._leaderboardId);
        Assert.True(game.Menu.Shown("BoardTitle") && game.Menu.Shown("WeeklyBoardButton"));
        Assert.False(game.Menu.Shown("WeeklyBoardTitle") || game.Menu.Shown("MainBoardButton"));
    }

    [Fact]
    public void A_development_build_for_video_submits_to_the_release_pair_and_lists_the_test_board()
    {
        using var game = new ScoresWorld(development: true, forVideo: true).SignedIn();
        game.Seed(LeaderboardBuildSettings.TestAllTimeBoard, 10);

        game.ReturnToMenu(save => (save.lasrRun, save.runDis) = (37, 520));
        game.Menu.Step(6);

        // The list shows the seeded test board alone, while the new 520 is found on the release
        // board below. Submitting and listing use different boards in this build.
        Assert.Equal(["1 Runner1 10"], game.Rows("PlayersContainer"));
        Assert.True(game.Menu.Find("TextTest").ActiveSelf);
        Assert.Equal([520d], game.BoardScores(AllTime));
    }

    [Fact]
    public void The_reward_information_shows_on_the_first_opening_only()
    {
        using var game = new ScoresWorld();
        game.ReturnToMenu(save => save.playerFirstRewardCheck = false);
        game.Menu.Step();

        game.Press("LeaderboardButton");
        Assert.True(game.Menu.Shown("PlayerRewardInfoPlane"));
        // The flag is stored as soon as the information shows, without waiting for it to be
        // closed, and the later presses rely on it.
        Assert.True(game.Save.playerFirstRewardCheck);
        game.Press("PlayerRewardInfoPlane/CloseButton");
        game.Press("LeaderboardButton");
        game.Press("LeaderboardButton");

        Assert.False(game.Menu.Shown("PlayerRewardInfoPlane"));
    }

    [Fact]
    public void The_not_initialized_text_asks_the_account_manager_to_try_again_and_is_still_listed()
    {
        using var game = new ScoresWorld().SignedIn();
        // Counted beforehand because signing in may already have logged this text; the check below
        // asks for exactly one more.
        var repairs = game.Menu.LogLines.Messages.Count(l => l == AuthenticationManager.RepairText);
        // Mirrors the arguments passed to SetErrorMenu below: the message, the number 192 and the
        // method name in parentheses.
        var entry = $"LeaderBoardMenu:  line 192: {ILeaderboardsService.NotInitializedMessage} (LoadPlayers)";
        game.ExpectError(entry);
        game.ExpectError(AuthenticationManager.RepairText);

        game.Board.SetErrorMenu(ILeaderboardsService.NotInitializedMessage, 192, "LoadPlayers");

        Assert.Equal(repairs + 1, game.Menu.LogLines.Messages.Count(l => l == AuthenticationManager.RepairText));
        // The saved login flag must be off in the file too, not just a message in the log.
        Assert.False(game.SavedFile().logIn);
        Assert.Equal([entry], game.BoardErrors());
        Assert.Contains(entry, game.Menu.LogLines.Errors);
    }
}
