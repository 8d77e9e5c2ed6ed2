namespace YelkRun.Services.Leaderboards;

public enum LeaderboardReset
{
    /// <summary>All-time: each player's best score ever.</summary>
    Never,

    /// <summary>Each player's best score of the week; a new week begins every Monday 00:00 UTC.</summary>
    WeeklyOnMonday,
}
