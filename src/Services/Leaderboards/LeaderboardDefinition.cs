namespace YelkRun.Services.Leaderboards;

/// <summary>A board the services keep: its identifier and when it starts afresh.</summary>
public sealed record LeaderboardDefinition(string Id, LeaderboardReset Reset)
{
    /// <summary>The game's boards: the release and development pairs, and a third all-time board.</summary>
    public static readonly IReadOnlyList<LeaderboardDefinition> Defaults = new LeaderboardDefinition[]
    {
        new("yelkrun-distance", LeaderboardReset.Never),
        new("yelkrun-weekly", LeaderboardReset.WeeklyOnMonday),
        new("yelkrun-distance-test", LeaderboardReset.Never),
        new("yelkrun-weekly-test", LeaderboardReset.WeeklyOnMonday),
        new("yelkrun-third", LeaderboardReset.Never),
    };
}
