namespace YelkRun.Platform.Services;

/// <summary>A page of a board: the offset and limit asked for, the board's total entries, the entries in rank order.</summary>
public sealed record LeaderboardScoresPage(int Offset, int Limit, int Total, IReadOnlyList<LeaderboardEntry> Results);
