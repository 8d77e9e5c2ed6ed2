namespace YelkRun.Services.Api;

/// <summary>
/// What a client asks of the online game services, in process or over the network. Calls for a signed-in player
/// carry its access token; the stored session token serves only to resume. Every failure is a
/// <see cref="ServiceFailure"/> of a <see cref="FailureKind"/>.
/// </summary>
public interface IGameServicesApi
{
    string ProjectId { get; }

    // Sessions and sign-in
    Task<SessionGrant> SignInAnonymouslyAsync();
    Task<SessionGrant> ResumeSessionAsync(string sessionToken);
    Task<SessionGrant> SignInWithUsernamePasswordAsync(string username, string password);
    Task<SessionGrant> SignUpWithUsernamePasswordAsync(string username, string password);
    Task<SessionGrant> SignInWithProviderAsync(string provider, string credential);

    // The signed-in player
    Task<PlayerProfile> GetPlayerAsync(string accessToken);
    Task<PlayerProfile> AddUsernamePasswordAsync(string accessToken, string username, string password);
    Task UpdatePasswordAsync(string accessToken, string currentPassword, string newPassword);
    Task<PlayerProfile> LinkProviderAsync(string accessToken, string provider, string credential);
    Task<PlayerProfile> UnlinkProviderAsync(string accessToken, string provider);
    Task<string?> GetPlayerNameAsync(string accessToken, bool autoGenerate);
    Task<string> UpdatePlayerNameAsync(string accessToken, string name);
    Task<IReadOnlyList<PlayerMessage>> GetMessagesAsync(string accessToken);
    Task DeletePlayerAsync(string accessToken);

    // Cloud key-value store: values are decimal integers or "true"/"false"
    Task<IReadOnlyDictionary<string, string>> LoadItemsAsync(string accessToken, IReadOnlyCollection<string> keys);
    Task SaveItemsAsync(string accessToken, IReadOnlyDictionary<string, string> items);
    Task DeleteItemsAsync(string accessToken);
    Task<IReadOnlyList<string>> ListKeysAsync(string accessToken);

    // Leaderboards
    Task<ScoreEntry> AddScoreAsync(string accessToken, string board, double score);
    Task<ScorePage> GetScoresAsync(string accessToken, string board, int offset, int limit);
    Task<BoardVersions> GetVersionsAsync(string accessToken, string board, int limit);
    Task<IReadOnlyList<ScoreEntry>> GetVersionScoresAsync(string accessToken, string board, string version, int limit);
    Task<ScoreEntry> GetVersionPlayerScoreAsync(string accessToken, string board, string version);

    // User reports (a signed-out player may report too)
    Task<string> SubmitReportAsync(string? accessToken, ReportSubmission report);

    // The outside identity providers' own side, for their stand-ins
    Task<string> PlayerAccountsSignInAsync(string accountName, string password, bool create);
    Task<string> GooglePlayGamesServerAuthCodeAsync(string accountName, string deviceSecret);
}
