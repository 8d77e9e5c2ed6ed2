namespace YelkRun.Services.Api;

/// <param name="Rank">Zero-based: 0 is first place.</param>
/// <param name="UpdatedTime">When the score was reached, ISO 8601 in UTC.</param>
public sealed record ScoreEntry(string PlayerId, string PlayerName, int Rank, double Score, string UpdatedTime);
