namespace YelkRun.Platform.Services;

/// <summary>A finished period of a board; <see cref="Id"/> is stable. Start and end are ISO 8601 in UTC.</summary>
public sealed record LeaderboardVersion(string Id, string Start, string End);
