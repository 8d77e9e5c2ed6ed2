namespace YelkRun.Platform.Services;

/// <summary>One player's place on a board: <see cref="Rank"/> is zero-based (0 is first place).</summary>
/// <param name="UpdatedTime">When the player reached this score, ISO 8601 in UTC.</param>
public sealed record LeaderboardEntry(string PlayerId, string PlayerName, int Rank, double Score, string UpdatedTime);
