namespace YelkRun.Platform.Services;

/// <summary>
/// Boards by identifier. Before the services are started every call fails with
/// <see cref="NotInitializedMessage"/>; scores must be finite and not negative.
/// </summary>
public interface ILeaderboardsService
{
    public const string NotInitializedMessage =
        "The Leaderboards service has not been initialized. Please initialize Tarsk Services.";

    /// <summary>Submits a score for the signed-in player and answers with their entry on the board.</summary>
    Task<LeaderboardEntry> AddPlayerScoreAsync(string leaderboardId, double score);

    /// <summary>A page of the board in rank order, with the board's total.</summary>
    Task<LeaderboardScoresPage> GetScoresAsync(string leaderboardId, int offset = 0, int limit = 10);

    /// <summary>The board's archived versions (finished periods), newest first.</summary>
    Task<LeaderboardVersions> GetVersionsAsync(string leaderboardId, int limit = 10);

    /// <summary>The top of an archived version, in rank order.</summary>
    Task<LeaderboardScores> GetVersionScoresAsync(string leaderboardId, string versionId, int limit = 10);

    /// <summary>The player's own entry in an archived version; a request failure when they have none.</summary>
    Task<LeaderboardEntry> GetVersionPlayerScoreAsync(string leaderboardId, string versionId);
}
