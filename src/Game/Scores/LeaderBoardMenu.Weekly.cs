using System.Globalization;
using System.Text.Json;
using YelkRun.Platform.Services;

namespace YelkRun.Scores;

/// <summary>
/// The weekly period check: when the weekly board has archived a period the player has not been handled for, it
/// shows that period's top ten and the player's own placing, and pays the placing's reward once.
/// </summary>
public sealed partial class LeaderBoardMenu
{
    // The period whose top ten and own entry are being fetched; other checks start nothing meanwhile, so it is
    // paid once. It becomes the handled period only when the reward is saved or there is nothing to pay.
    private string? _periodInProgress;

    // The period whose top ten this screen shows already: a check retried after a failed own-entry fetch goes
    // straight on to the own entry, so the list panel is not toggled again nor its rows added twice.
    private string? _topTenShown;

    private string WeeklyBoard => inEditer ? _leaderboardIdTest2 : _leaderboardId2;

    public async Task GetLeaderboardVersions()
    {
        try
        {
            var versions = await Leaderboards.GetVersionsAsync(WeeklyBoard, 2);
            if (IsDestroyed) return;
            // No finished period yet: nothing to handle.
            if (versions.Results.Count == 0) return;
            _lastLeaderboradID = versions.Results[0].Id;
            Log.Info("Last Leaderboard Id: " + _lastLeaderboradID);
            if (string.Equals(_lastLeaderboradIDCheck, _lastLeaderboradID, StringComparison.Ordinal)) return;
            if (_periodInProgress is not null) return;
            Log.Info("time to get last LeaderBoard");
            _periodInProgress = _lastLeaderboradID;
            GetVersionScores().Forget(Log);
        }
        catch (Exception failure)
        {
            if (IsDestroyed) return;
            Log.Info(failure.Message);
            SetErrorMenu(failure.Message, inEditer ? 334 : 309, "GetLeaderboardVersions");
        }
    }

    public async Task GetVersionScores()
    {
        var period = _periodInProgress;
        if (period is null) return;
        try
        {
            if (!string.Equals(_topTenShown, period, StringComparison.Ordinal))
            {
                var scores = await Leaderboards.GetVersionScoresAsync(WeeklyBoard, period, 10);
                if (IsDestroyed) return;
                SceneField.Invert(lastLeaderBoradHolder, nameof(lastLeaderBoradHolder));
                var container = SceneField.Get(lastPlayersContainer, nameof(lastPlayersContainer));
                foreach (var entry in scores.Results) AddRow(container, entry);
                _topTenShown = period;
            }
            GetPlayerVersionScore().Forget(Log);
        }
        catch (Exception failure)
        {
            if (IsDestroyed) return;
            EndAttempt(period, failure);
            Log.Info(failure.Message);
            SetErrorMenu(failure.Message, inEditer ? 382 : 360, "GetVersionScores");
        }
    }

    public async Task GetPlayerVersionScore()
    {
        var period = _periodInProgress;
        if (period is null) return;
        try
        {
            var entry = await Leaderboards.GetVersionPlayerScoreAsync(WeeklyBoard, period);
            if (IsDestroyed) return;
            playerStuff = JsonSerializer.Serialize(entry);
            Log.Info("top weekly Leaderbored: " + playerStuff);
            SceneField.Invert(playerRewaresPlane, nameof(playerRewaresPlane));
            SceneField.Get(lastplayername, nameof(lastplayername)).Text = entry.PlayerName;
            SceneField.Get(lastRank, nameof(lastRank)).Text = (entry.Rank + 1).ToString(CultureInfo.InvariantCulture);
            SceneField.Get(lastScore, nameof(lastScore)).Text = entry.Score.ToString(CultureInfo.InvariantCulture);
            // Recorded first, so a step that fails while paying cannot leave the period to be paid again.
            MarkHandled(period);
            Pay(entry.Rank);
            Save.Save();
        }
        catch (Exception failure)
        {
            if (IsDestroyed) return;
            EndAttempt(period, failure);
            ReportMissingEntry(failure);
        }
    }

    private void Pay(int rank)
    {
        var band = WeeklyReward.BandOf(rank);
        if (band < 0) return;
        var reward = WeeklyReward.Table[band];
        var save = Save;
        save.hearts = Saturating.Add(save.hearts, reward.Hearts);
        save.allCoins = Saturating.Add(save.allCoins, reward.Coins);
        save.dCoin = Saturating.Add(save.dCoin, reward.DoubleCoins);
        save.mag = Saturating.Add(save.mag, reward.Magnets);
        Log.Info(rank.ToString(CultureInfo.InvariantCulture) + reward.Label);
        SceneField.Invert(Notice(band), reward.NoticeField);
    }

    /// <summary>
    /// After a failed fetch: when the services answered that there is nothing (the player has no entry in the
    /// period), there is nothing to pay and the period is handled; any other failure leaves it unhandled, so a
    /// later check fetches it again and its reward is not lost.
    /// </summary>
    private void EndAttempt(string period, Exception failure)
    {
        if (failure is RequestFailedException { ErrorCode: ServiceErrorCodes.NotFound }) MarkHandled(period);
        else _periodInProgress = null;
    }

    private void MarkHandled(string period)
    {
        _lastLeaderboradIDCheck = period;
        Save._lastLeaderboradIDCheck = period;
        _periodInProgress = null;
    }

    private void ReportMissingEntry(Exception failure)
    {
        if (playerStuff.Length == 0) SetErrorMenu(failure.Message, inEditer ? 568 : 476, "GetPlayerVersionScore");
        Log.Info((inEditer ? "in editer some error occurred and here is the Player stuff: " : "some error occurred and here is the Player stuff: ")
            + playerStuff);
    }

    private GameObject? Notice(int band) => band switch
    {
        0 => top1RewardedText,
        1 => top2RewardedText,
        2 => top3RewardedText,
        3 => top4RewardedText,
        4 => top10RewardedText,
        5 => top25RewardedText,
        6 => top50RewardedText,
        7 => top75RewardedText,
        _ => top100RewardedText,
    };
}
