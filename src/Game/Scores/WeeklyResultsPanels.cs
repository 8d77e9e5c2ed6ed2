/*
 * Builds two hidden panels on the canvas and stores them in the fields of the LeaderBoardMenu,
 * through which they can be filled and shown. The board must therefore exist before Build is
 * called. TierKeys, WeeklyReward.Table and the board's nine notice fields share one index, so a
 * band found by rank leads to its text and its notice object. Each panel's close button hides that
 * panel alone.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Scores;

/// <summary>
/// The results of a finished weekly period, shown over the menu when the check finds one: the archived top ten,
/// and over it the player's own name, place and score with the notice of the reward paid.
/// </summary>
internal static class WeeklyResultsPanels
{
    /// <summary>The texts of the nine reward tiers, in the reward table's band order.</summary>
    public static readonly IReadOnlyList<string> TierKeys =
    [
        "weekly_reward_1", "weekly_reward_2", "weekly_reward_3", "weekly_reward_4", "weekly_reward_10", "weekly_reward_25",
        "weekly_reward_50", "weekly_reward_75", "weekly_reward_100",
    ];

    public static void Build(UiKit ui, GameObject canvas, LeaderBoardMenu board)
    {
        var holder = ui.Box(canvas, "LastLeaderBoradHolder", UiKit.Centre, new Vector2(700f, 560f));
        holder.AddComponent<Image>().Color = UiKit.PanelColor;
        holder.SetActive(false);
        board.lastLeaderBoradHolder = holder;
        ui.Text(holder, "Heading", "weekly_top_ten", new Vector2(0.5f, 0f), new Vector2(520f, 60f), new Vector2(0f, 14f), 38f);
        ui.Close(holder, () => holder.SetActive(false));
        // Ten rows of 38 make a 380 high box; starting at 96 it ends at 476, inside the panel's
        // 560.
        var rows = ui.Box(holder, "LastPlayersContainer", new Vector2(0.5f, 0f), new Vector2(LeaderboardPanel.RowSize.X,
            10 * LeaderboardPanel.RowHeight), new Vector2(0f, 96f));
        rows.AddComponent<RowStack>().rowHeight = LeaderboardPanel.RowHeight;
        board.lastPlayersContainer = rows;

        var result = ui.Box(canvas, "PlayerRewaresPlane", UiKit.Centre, new Vector2(660f, 440f));
        result.AddComponent<Image>().Color = Color.FromBytes(30, 70, 130);
        result.SetActive(false);
        board.playerRewaresPlane = result;
        ui.Text(result, "Heading", "weekly_your_result", new Vector2(0.5f, 0f), new Vector2(620f, 60f), new Vector2(0f, 14f), 32f);
        board.lastplayername = Line(ui, result, "Name", "leaderboard_player", 90f);
        board.lastRank = Line(ui, result, "Rank", "leaderboard_place", 140f);
        board.lastScore = Line(ui, result, "Score", "leaderboard_distance", 190f);

        var notices = new GameObject[TierKeys.Count];
        // Keep the reward table, TierKeys and the assignments below in the same order: rank 7
        // falls in band 4 (ranks 4 to 10), which must give weekly_reward_10 and top10RewardedText.
        // A table shorter than TierKeys would throw here.
        for (var band = 0; band < notices.Length; band++)
        {
            notices[band] = ui.Text(result, WeeklyReward.Table[band].NoticeField, TierKeys[band],
                new Vector2(0.5f, 0f), new Vector2(620f, 90f), new Vector2(0f, 250f), 22f).GameObject;
            notices[band].GetComponent<Label>()!.Color = MenuArt.Coin;
            // The nine notices lie on the same spot, so they start hidden and would overlap if
            // more than one were active.
            notices[band].SetActive(false);
        }
        (board.top1RewardedText, board.top2RewardedText, board.top3RewardedText, board.top4RewardedText, board.top10RewardedText) =
            (notices[0], notices[1], notices[2], notices[3], notices[4]);
        (board.top25RewardedText, board.top50RewardedText, board.top75RewardedText, board.top100RewardedText) =
            (notices[5], notices[6], notices[7], notices[8]);

        // Hides only the result; the top ten beneath stays until its own close button is pressed.
        ui.Button(result, "CloseResultButton", "menu_close", new Vector2(0.5f, 1f), new Vector2(200f, 56f), new Vector2(0f, -20f),
            () => result.SetActive(false));
    }

    /// <summary>A caption and the value the check fills in beside it.</summary>
    private static Label Line(UiKit ui, GameObject panel, string name, string captionKey, float y)
    {
        ui.Text(panel, $"{name}Caption", captionKey, Vector2.Zero, new Vector2(200f, 44f), new Vector2(40f, y), 28f).Alignment =
            TextAnchor.MiddleLeft;
        // The value starts at 240, where the caption ends (40 + 200).
        var value = ui.Field(panel, $"Last{name}", Vector2.Zero, new Vector2(280f, 44f), new Vector2(240f, y), 30f);
        value.Alignment = TextAnchor.MiddleLeft;
        return value;
    }
}
