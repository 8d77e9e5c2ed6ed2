namespace YelkRun.Scores;

/// <summary>
/// The board identifiers of the build: the release pair, the development pair and a third board. The scene copies
/// them into the leaderboard screen; the online services configure which of them reset weekly.
/// </summary>
public static class LeaderboardBuildSettings
{
    public const string AllTimeBoard = "yelkrun-distance";
    public const string WeeklyBoard = "yelkrun-weekly";
    public const string TestAllTimeBoard = "yelkrun-distance-test";
    public const string TestWeeklyBoard = "yelkrun-weekly-test";
    public const string ThirdBoard = "yelkrun-third";
}
