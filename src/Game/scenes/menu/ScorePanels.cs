using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>The menu's score screens and the buttons that open them, in the free column under the hearts.</summary>
internal static class ScorePanels
{
    /// <summary>Builds them and returns the labels whose texts the tables format, so their font follows the language.</summary>
    public static IReadOnlyList<Label> Build(UiKit ui, GameObject canvas, MainMenuFunction menu)
    {
        // The buttons come first, so the panels they open are drawn over them.
        var size = new Vector2(240f, 58f);
        ui.Button(canvas, "MilestonesButton", "menu_milestones", Vector2.Zero, size, new Vector2(20f, 214f), menu.AchievementsMenu,
            UiKit.SecondaryColor);

        var popUpText = MilestonePanel.Build(ui, canvas, menu);
        return [popUpText];
    }
}
