using YelkRun.Engine.UI;

namespace YelkRun.Scores;

/// <summary>The menu's score screens and the buttons that open them, in the free column under the hearts.</summary>
internal static class ScorePanels
{
    /// <summary>Builds them and returns the labels whose texts the tables format, so their font follows the language.</summary>
    public static IReadOnlyList<Label> Build(UiKit ui, GameObject canvas, GameObject area, MainMenuFunction menu, SaveManager save,
        (GameObject Menu, GameObject Entry) errors)
    {
        // The buttons sit in the canvas's left column; the panels they open go in the panel area.
        var size = new Vector2(240f, 58f);
        ui.Button(canvas, "MilestonesButton", "menu_milestones", Vector2.Zero, size, new Vector2(20f, 214f), menu.AchievementsMenu,
            UiKit.SecondaryColor);
        LeaderBoardMenu? board = null;
        ui.Button(canvas, "LeaderboardButton", "menu_leaderboard", Vector2.Zero, size, new Vector2(20f, 282f), () =>
        {
            menu.LeaderBoardMenu();
            if (menu.leaderBoardMenu is { ActiveSelf: true }) board?.OpenLeaderboard();
        }, UiKit.SecondaryColor);

        var popUpText = MilestonePanel.Build(ui, area, menu);
        board = LeaderboardPanel.Build(ui, area, menu, save, errors);
        WeeklyResultsPanels.Build(ui, canvas, board);
        return [popUpText];
    }
}
