/*
 * Fills one board row from an entry and keeps that entry, so the press that PlayerItemClick binds
 * can log the player's name.
 */
using System.Globalization;
using YelkRun.Platform.Services;

namespace YelkRun.Scores;

/// <summary>One listed player on a board: place, name and score.</summary>
public sealed class LeaderboardsPlayerItem : Behaviour
{
    public Label? rankText;
    public Label? nameText;
    public Label? scoreText;
    public LeaderboardEntry? player;

    public void Initialize(LeaderboardEntry player)
    {
        this.player = player;
        // Rank counts from zero, so rank 0 shows as place 1.
        SceneField.Get(rankText, nameof(rankText)).Text = (player.Rank + 1).ToString(CultureInfo.InvariantCulture);
        SceneField.Get(nameText, nameof(nameText)).Text = player.PlayerName;
        SceneField.Get(scoreText, nameof(scoreText)).Text = player.Score.ToString(CultureInfo.InvariantCulture);
    }

    public void clicked() => Log.Info(player?.PlayerName ?? "");
}
