namespace YelkRun.Platform.Services;

/// <summary>A board's archived versions, newest first, and when the current period ends (ISO 8601, UTC; null for boards that never reset).</summary>
public sealed record LeaderboardVersions(IReadOnlyList<LeaderboardVersion> Results, string? NextReset);
