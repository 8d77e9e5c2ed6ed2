/*
 * Tests how the leaderboard screen behaves when the player is signed out and when the service
 * reports that it is not initialized. Both tests start a MenuWorld from a small save, step a few
 * frames to let the menu start, and judge by the log and the entries listed under ErrorMenu.
 */
using YelkRun.Platform.Services;
using YelkRun.Tests.Menu;

namespace YelkRun.Tests.Scores;

public sealed class LeaderboardStartTests
{
    private static LeaderBoardMenu Board(MenuWorld menu) => menu.Get<LeaderBoardMenu>("LeaderBoardMenu");

    /// <summary>
    /// Entries come in child order, so the last one is the newest.
    /// </summary>
    private static IReadOnlyList<string> ErrorEntries(MenuWorld menu) =>
        menu.Find("ErrorMenu").Transform.Children.Where(c => c.GameObject.Name == "ErrorEntry")
            .Select(c => c.GameObject.GetComponentInChildren<Label>(true)!.Text).ToList();

    [Fact]
    public void Signed_out_the_screen_submits_and_lists_nothing_and_reports_nothing()
    {
        // The last run is 37 and the best 520. The checks below expect 37 on the board and in the
        // only "adding" line, so the best run is not what gets picked up.
        using var menu = new MenuWorld(save => (save.hasSetLocalBool, save.playerFirstRewardCheck, save.lasrRun, save.runDis) =
            (true, true, 37, 520));
        menu.Step(3);

        menu.Tap("LeaderboardButton");
        menu.Step(3);

        Assert.Equal("-", menu.Get<Label>("PageText").Text);
        Assert.False(menu.Get<Button>("NextButton").Interactable || menu.Get<Button>("PrevButton").Interactable);
        Assert.Equal(37, menu.Save.lasrRun);
        Assert.Equal(37, Board(menu).scor);
        Assert.Equal(["adding Run Dis: 37"], menu.LogLines.Messages.Where(l => l.StartsWith("adding", StringComparison.Ordinal)));
        Assert.DoesNotContain(ErrorEntries(menu), e => e.StartsWith("LeaderBoardMenu", StringComparison.Ordinal));
    }

    [Fact]
    public void The_not_initialized_text_asks_the_account_manager_to_try_again_and_is_still_listed()
    {
        using var menu = new MenuWorld(save => save.hasSetLocalBool = true);
        menu.Host.ExpectError("Trying to login again");
        menu.Host.ExpectError(ILeaderboardsService.NotInitializedMessage);
        menu.Step(3);
        // The start may already have logged this line, so the test counts from here and expects
        // exactly one more.
        var repairs = menu.LogLines.Messages.Count(l => l == AuthenticationManager.RepairText);
        // Signed in beforehand, so that the False below can only come from SetErrorMenu.
        menu.Save.logIn = true;

        Board(menu).SetErrorMenu(ILeaderboardsService.NotInitializedMessage, 192, "LoadPlayers");

        Assert.False(menu.Save.logIn);
        Assert.Equal(repairs + 1, menu.LogLines.Messages.Count(l => l == AuthenticationManager.RepairText));
        Assert.Equal($"LeaderBoardMenu:  line 192: {ILeaderboardsService.NotInitializedMessage} (LoadPlayers)", ErrorEntries(menu)[^1]);
        Assert.Contains($"LeaderBoardMenu:  line 192: {ILeaderboardsService.NotInitializedMessage} (LoadPlayers)", menu.LogLines.Errors);
    }
}
