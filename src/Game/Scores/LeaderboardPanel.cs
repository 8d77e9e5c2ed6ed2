using YelkRun.Engine.UI;

namespace YelkRun.Scores;

/// <summary>
/// The leaderboard screen: the board's title and tab, a page of rows, the page label with previous and next, the
/// reward information and the development marker. Its component lives on an object of its own that is active from
/// the scene's start, so its start step (the pending submission) runs at every menu load.
/// </summary>
internal static class LeaderboardPanel
{
    public const float RowHeight = 38f;
    public static readonly Vector2 RowSize = new(640f, 36f);

    public static LeaderBoardMenu Build(UiKit ui, GameObject canvas, MainMenuFunction menu, SaveManager save,
        (GameObject Menu, GameObject Entry) errors)
    {
        var board = ui.World.CreateObject("LeaderBoardMenu").AddComponent<LeaderBoardMenu>();
        board.saveManager = save;
        (board.errorMenu, board.errorPefabe) = errors;
        board.playerItemPrefab = RowTemplate(ui);

        var panel = ui.Panel(canvas, "LeaderBoardPanel", new Vector2(700f, 640f));
        menu.leaderBoardMenu = panel;
        board.boradText = ui.Text(panel, "BoardTitle", "leaderboard_all_time", new Vector2(0.5f, 0f), new Vector2(420f, 60f),
            new Vector2(0f, 14f), 40f).GameObject;
        board.weeklyboardText = ui.Text(panel, "WeeklyBoardTitle", "leaderboard_weekly", new Vector2(0.5f, 0f), new Vector2(420f, 60f),
            new Vector2(0f, 14f), 40f).GameObject;
        board.weeklyboardText.SetActive(false);
        ui.Close(panel, menu.LeaderBoardMenu);

        // Each tab button shows the other board, so the one shown names the board a press switches to.
        var tabSize = new Vector2(220f, 48f);
        board.weeklyBoardButton = ui.Button(panel, "WeeklyBoardButton", "leaderboard_tab_weekly", Vector2.Zero, tabSize,
            new Vector2(30f, 82f), board.SwitchLeaderboards, UiKit.SecondaryColor).GameObject;
        board.mainBoradButton = ui.Button(panel, "MainBoardButton", "leaderboard_tab_all_time", Vector2.Zero, tabSize,
            new Vector2(30f, 82f), board.SwitchLeaderboards, UiKit.SecondaryColor).GameObject;
        board.mainBoradButton.SetActive(false);
        ui.Button(panel, "RewardInfoButton", "leaderboard_rewards", new Vector2(1f, 0f), tabSize, new Vector2(-30f, 82f),
            board.PlayerRewardInfo);

        var test = ui.Field(panel, "TextTest", new Vector2(0.5f, 0f), new Vector2(140f, 40f), new Vector2(0f, 86f), 24f);
        test.Text = "TEST";
        test.Color = UiKit.CloseColor;
        test.GameObject.SetActive(false);
        board.textTest = test.GameObject;

        Headings(ui, panel);
        var rows = ui.Box(panel, "PlayersContainer", new Vector2(0.5f, 0f), new Vector2(RowSize.X, 10 * RowHeight), new Vector2(0f, 170f));
        rows.AddComponent<RowStack>().rowHeight = RowHeight;
        board.playersContainer = rows;

        board.prev = ui.Button(panel, "PrevButton", "", new Vector2(0.5f, 1f), new Vector2(90f, 50f), new Vector2(-150f, -20f),
            board.PrevPage, UiKit.SecondaryColor);
        ui.Plain(board.prev.GameObject, "<", 30f);
        board.next = ui.Button(panel, "NextButton", "", new Vector2(0.5f, 1f), new Vector2(90f, 50f), new Vector2(150f, -20f),
            board.NextPage, UiKit.SecondaryColor);
        ui.Plain(board.next.GameObject, ">", 30f);
        board.pageText = ui.Field(panel, "PageText", new Vector2(0.5f, 1f), new Vector2(180f, 50f), new Vector2(0f, -20f), 30f);

        board.playerRewardInfoPlane = RewardInfo(ui, panel, board);
        return board;
    }

    /// <summary>The row template: place, name and score, pressed as one control.</summary>
    private static LeaderboardsPlayerItem RowTemplate(UiKit ui)
    {
        var template = ui.World.CreateTemplate("PlayerItem");
        template.AddComponent<UiRect>().Place(Vector2.Zero, RowSize);
        template.AddComponent<Image>().Color = Color.FromBytes(35, 55, 95, 235);
        template.AddComponent<Button>();
        var item = template.AddComponent<LeaderboardsPlayerItem>();
        template.AddComponent<PlayerItemClick>();
        item.rankText = Cell(ui, template, "RankText", 0f, 70f, TextAnchor.MiddleCenter);
        item.nameText = Cell(ui, template, "NameText", 80f, 380f, TextAnchor.MiddleLeft);
        item.scoreText = Cell(ui, template, "ScoreText", 470f, 160f, TextAnchor.MiddleRight);
        return item;
    }

    private static Label Cell(UiKit ui, GameObject row, string name, float x, float width, TextAnchor alignment)
    {
        var label = ui.Field(row, name, new Vector2(0f, 0.5f), new Vector2(width, RowSize.Y), new Vector2(x, 0f), 24f);
        label.Alignment = alignment;
        return label;
    }

    private static void Headings(UiKit ui, GameObject panel)
    {
        var headings = ui.Box(panel, "Headings", new Vector2(0.5f, 0f), new Vector2(RowSize.X, 30f), new Vector2(0f, 138f));
        ui.Text(headings, "PlaceHeading", "leaderboard_place", new Vector2(0f, 0.5f), new Vector2(70f, 30f), Vector2.Zero, 22f);
        ui.Text(headings, "NameHeading", "leaderboard_player", new Vector2(0f, 0.5f), new Vector2(380f, 30f), new Vector2(80f, 0f), 22f)
            .Alignment = TextAnchor.MiddleLeft;
        ui.Text(headings, "ScoreHeading", "leaderboard_distance", new Vector2(0f, 0.5f), new Vector2(160f, 30f), new Vector2(470f, 0f), 22f)
            .Alignment = TextAnchor.MiddleRight;
    }

    /// <summary>What each weekly place pays, over the rows; shown on the very first opening and by the rewards button.</summary>
    private static GameObject RewardInfo(UiKit ui, GameObject panel, LeaderBoardMenu board)
    {
        // As large as the screen it opens on, so it covers all of it, its close button over the screen's own.
        var info = ui.Box(panel, "PlayerRewardInfoPlane", UiKit.Centre, new Vector2(700f, 640f));
        info.AddComponent<Image>().Color = UiKit.PanelColor;
        info.SetActive(false);
        ui.Text(info, "Heading", "weekly_rewards_title", new Vector2(0.5f, 0f), new Vector2(500f, 50f), new Vector2(0f, 14f), 36f);
        ui.Text(info, "Body", "weekly_rewards_body", new Vector2(0.5f, 0f), new Vector2(600f, 60f), new Vector2(0f, 66f), 22f);
        for (var band = 0; band < WeeklyReward.Table.Count; band++)
        {
            ui.Text(info, $"Tier{band}", WeeklyResultsPanels.TierKeys[band], new Vector2(0.5f, 0f), new Vector2(620f, 40f),
                new Vector2(0f, 130f + band * 42f), 22f).Alignment = TextAnchor.MiddleLeft;
        }
        ui.Close(info, board.PlayerRewardInfo);
        return info;
    }
}
