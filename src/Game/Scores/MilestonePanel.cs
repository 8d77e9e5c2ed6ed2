using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;

namespace YelkRun.Scores;

/// <summary>
/// The milestone screen: ten tiles with their distances and rewards, each under a lock until paid, and the win
/// pop-up that names the milestone just paid.
/// </summary>
internal static class MilestonePanel
{
    public const int Columns = 5;

    /// <summary>Builds the panel and returns the pop-up's text, which the tables format and whose font follows the language.</summary>
    public static Label Build(UiKit ui, GameObject canvas, MainMenuFunction menu)
    {
        var panel = ui.Panel(canvas, "AchievementsMenu", new Vector2(700f, 560f));
        menu.achievementsMenu = panel;
        ui.Text(panel, "Heading", "menu_milestones", new Vector2(0.5f, 0f), new Vector2(400f, 60f), new Vector2(0f, 16f), 44f);
        ui.Close(panel, menu.AchievementsMenu);

        var locks = new GameObject[Milestone.All.Count];
        for (var i = 0; i < locks.Length; i++)
        {
            var offset = new Vector2(24f + i % Columns * 132f, 96f + i / Columns * 226f);
            locks[i] = Tile(ui, panel, Milestone.All[i].Distance, offset);
        }

        var manager = panel.AddComponent<AchievementManager>();
        (manager.lockImage50, manager.lockImage100, manager.lockImage250, manager.lockImage500, manager.lockImage750) =
            (locks[0], locks[1], locks[2], locks[3], locks[4]);
        (manager.lockImage1000, manager.lockImage1500, manager.lockImage2000, manager.lockImage3000, manager.lockImage4000) =
            (locks[5], locks[6], locks[7], locks[8], locks[9]);

        var popUp = ui.Box(panel, "WinPopUp", UiKit.Centre, new Vector2(560f, 280f));
        popUp.AddComponent<Image>().Color = Color.FromBytes(30, 70, 130, 250);
        manager.WinPopUp = popUp;
        manager.popUpText = ui.Field(popUp, "PopUpText", new Vector2(0.5f, 0f), new Vector2(520f, 140f), new Vector2(0f, 24f), 34f);
        manager.localizedString = new LocalizedString(ui.World.Localization, UiKit.Table, "milestone_reward");
        ui.Button(popUp, "CollectButton", "milestone_collect", new Vector2(0.5f, 1f), new Vector2(240f, 70f), new Vector2(0f, -24f),
            manager.AchievementWinPopUp);
        return manager.popUpText;
    }

    /// <summary>A milestone's tile, its distance and reward, and the lock image over it; returns the lock image.</summary>
    private static GameObject Tile(UiKit ui, GameObject panel, int distance, Vector2 offset)
    {
        var tile = ui.Box(panel, $"Milestone{distance}", Vector2.Zero, new Vector2(124f, 210f), offset);
        tile.AddComponent<Image>().Color = Color.FromBytes(35, 55, 95, 235);
        ui.Field(tile, "Distance", new Vector2(0.5f, 0f), new Vector2(120f, 60f), new Vector2(0f, 24f), 40f).Text =
            $"{distance}";
        var reward = ui.Box(tile, "Reward", new Vector2(0.5f, 1f), new Vector2(116f, 40f), new Vector2(0f, -30f));
        ui.Picture(reward, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(26f, 26f), MenuArt.Coin).Roundness = 1f;
        var coins = ui.Field(reward, "Coins", new Vector2(0f, 0.5f), new Vector2(88f, 40f), new Vector2(30f, 0f), 24f);
        coins.Text = $"+{distance}";
        coins.Alignment = TextAnchor.MiddleLeft;

        var lockImage = ui.Picture(tile, $"LockImage{distance}", UiKit.Centre, new Vector2(124f, 210f), Color.FromBytes(10, 14, 26, 225));
        ui.Caption(lockImage.GameObject, "outfit_lock", 24f);
        return lockImage.GameObject;
    }
}
