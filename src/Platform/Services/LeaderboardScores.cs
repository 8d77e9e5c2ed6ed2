namespace YelkRun.Platform.Services;

/// <summary>The entries of an archived version in rank order.</summary>
public sealed record LeaderboardScores(IReadOnlyList<LeaderboardEntry> Results);
