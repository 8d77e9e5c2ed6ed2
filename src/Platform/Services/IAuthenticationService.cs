namespace YelkRun.Platform.Services;

/// <summary>
/// The player's account session. Sign-ins raise <see cref="SignedIn"/> before their task completes; failures are
/// <see cref="AuthenticationException"/> (a kind of <see cref="RequestFailedException"/>) or another exception.
/// Credentials live in memory only; the session token is kept in the profile's data folder, readable by its owner.
/// </summary>
public interface IAuthenticationService
{
    bool IsSignedIn { get; }

    /// <summary>A session token from an earlier sign-in is stored, so an anonymous sign-in resumes that player.</summary>
    bool SessionTokenExists { get; }

    string? PlayerId { get; }

    /// <summary>The signed-in session's short-lived access token; null while signed out.</summary>
    string? AccessToken { get; }

    /// <summary>The display name as the services last reported it; null while they hold none.</summary>
    string? PlayerName { get; }

    /// <summary>The player info of the last sign-in or <see cref="GetPlayerInfoAsync"/>; null while signed out.</summary>
    PlayerInfo? PlayerInfo { get; }

    /// <summary>The creation date of the player's newest message as 64-bit decimal text; null when there is none.</summary>
    string? LastNotificationDate { get; }

    event Action? SignedIn;

    event Action? SignedOut;

    /// <summary>The session's access token ran out; the player counts as signed out (the stored session stays).</summary>
    event Action? Expired;

    /// <summary>Resumes the stored session, or makes a new anonymous player when none is stored.</summary>
    Task SignInAnonymouslyAsync();

    Task SignInWithUsernamePasswordAsync(string username, string password);

    /// <summary>Makes a new player with this username and password and signs them in.</summary>
    Task SignUpWithUsernamePasswordAsync(string username, string password);

    /// <summary>Gives the signed-in player (normally anonymous) a username and password.</summary>
    Task AddUsernamePasswordAsync(string username, string password);

    Task UpdatePasswordAsync(string currentPassword, string newPassword);

    Task SignInWithPlayerAccountsAsync(string accessToken);

    /// <summary>Links the signed-in player with a player-accounts identity; 10003 when another player holds it.</summary>
    Task LinkWithPlayerAccountsAsync(string accessToken);

    Task UnlinkPlayerAccountsAsync();

    Task SignInWithGooglePlayGamesAsync(string authCode);

    /// <summary>Links the signed-in player with a Google Play Games identity; 10003 when another player holds it.</summary>
    Task LinkWithGooglePlayGamesAsync(string authCode);

    Task UnlinkGooglePlayGamesAsync();

    Task<PlayerInfo> GetPlayerInfoAsync();

    /// <summary>The player's name; with <paramref name="autoGenerate"/> a player without one gets one such as "Runner#4821".</summary>
    Task<string?> GetPlayerNameAsync(bool autoGenerate = true);

    /// <summary>Sets the player's name and answers with the name as stored.</summary>
    Task<string> UpdatePlayerNameAsync(string playerName);

    /// <summary>The player's messages, oldest first.</summary>
    Task<IReadOnlyList<Notification>> GetNotificationsAsync();

    /// <summary>Signs out; the stored session token stays (so a later anonymous sign-in resumes) unless asked otherwise.</summary>
    void SignOut(bool clearCredentials = false);

    /// <summary>Forgets the stored session token; only while signed out.</summary>
    void ClearSessionToken();

    /// <summary>Deletes the signed-in player with all their data and signs out.</summary>
    Task DeleteAccountAsync();
}
