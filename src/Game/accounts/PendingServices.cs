/*
 * Declares the contracts of the online services: start-up, authentication, two outside sign-in
 * providers and a key-value cloud store, with the records and exceptions they exchange.
 * OnlineServices bundles one implementation of each and offers the bundle through a static
 * property. The only logic is the typed reading of cloud values in CloudItem.
 */
namespace YelkRun.Accounts.Pending;

// Placeholder shapes of the online services until their interfaces land; replaced by them.
public class RequestFailedException(int errorCode, string message) : Exception(message)
{
    public int ErrorCode { get; } = errorCode;
}

/// <summary>
/// Being a RequestFailedException, it is also taken by a catch of that type, so a catch for this
/// one must stand first. Null Notifications means the failure brought no messages.
/// </summary>
public sealed class AuthenticationException(int errorCode, string message, IReadOnlyList<Notification>? notifications = null)
    : RequestFailedException(errorCode, message)
{
    public IReadOnlyList<Notification>? Notifications { get; } = notifications;
}

/// <summary>
/// All seven values are strings, so swapped arguments still compile. CreatedAt has to hold a whole
/// number, since OnNotificationRead parses it as a long.
/// </summary>
public sealed record Notification(string Id, string CaseId, string Message, string PlayerId, string ProjectId, string Type, string CreatedAt);

/// <summary>
/// A null member means that identity is absent. SignInConfirm tests them in this order, so a player
/// with both a Google and a player-accounts id counts as Google, and one with all three null as
/// anonymous.
/// </summary>
public sealed record PlayerInfo(string? Username, string? GooglePlayGamesId, string? PlayerAccountsId);

public interface IServicesCore
{
    bool IsInitialized { get; }
    Task InitializeAsync();
}

public interface IAuthentication
{
    event Action SignedIn;
    event Action SignedOut;
    event Action Expired;
    bool SessionTokenExists { get; }
    bool IsSignedIn { get; }
    PlayerInfo PlayerInfo { get; }
    string? AccessToken { get; }
    string? PlayerName { get; }
    /// <summary>
    /// A whole number as text, or null; CheckForNotifications fetches messages only when it exceeds
    /// the saved date.
    /// </summary>
    string? LastNotificationDate { get; }
    Task<IReadOnlyList<Notification>> GetNotificationsAsync();
    Task<string> GetPlayerNameAsync();
    Task<string> UpdatePlayerNameAsync(string name);
    Task SignInAnonymouslyAsync();
    Task SignInWithUsernamePasswordAsync(string username, string password);
    Task SignUpWithUsernamePasswordAsync(string username, string password);
    Task AddUsernamePasswordAsync(string username, string password);
    Task UpdatePasswordAsync(string currentPassword, string newPassword);
    Task SignInWithPlayerAccountsAsync(string accessToken);
    Task LinkWithPlayerAccountsAsync(string accessToken);
    Task UnlinkPlayerAccountsAsync();
    Task SignInWithGooglePlayGamesAsync(string authCode);
    Task LinkWithGooglePlayGamesAsync(string authCode);
    Task UnlinkGooglePlayGamesAsync();
    void SignOut(bool clearCredentials);
    void ClearSessionToken();
    Task DeleteAccountAsync();
}

public interface IPlayerAccounts
{
    event Action SignedIn;
    bool IsSignedIn { get; }
    string? AccessToken { get; }
    string AccountPortalUrl { get; }
    Task StartSignInAsync(bool isSigningUp);
    void SignOut();
}

public enum SignInStatus { Success, Canceled, InternalError }

public interface IGooglePlayGames
{
    void Activate();
    void Authenticate(Action<SignInStatus> onStatus);
    void RequestServerSideAccess(bool forceRefreshToken, Action<string> onCode);
    string DisplayName { get; }
}

public interface ICloudStore
{
    Task<IReadOnlyList<KeyValuePair<string, CloudItem>>> LoadAsync(IReadOnlyCollection<string> keys);
    Task SaveAsync(IReadOnlyList<KeyValuePair<string, object>> items);
    Task DeleteAllAsync();
    Task<IReadOnlyList<string>> ListAllKeysAsync();
}

/// <summary>
/// The readers test the boxed value's exact type and convert no text: a stored "7" or a null throws
/// InvalidCastException.
/// </summary>
public sealed record CloudItem(object Value)
{
    public int GetAsInt() => Value is int i ? i : throw new InvalidCastException();
    public bool GetAsBool() => Value is bool b ? b : throw new InvalidCastException();
    /// <summary>
    /// A boxed int does not match long, hence the second test: an int 7 is widened to 7L. GetAsInt
    /// has no such fallback and throws on a long.
    /// </summary>
    public long GetAsLong() => Value is long l ? l : Value is int i ? i : throw new InvalidCastException();
}

public sealed class OnlineServices
{
    public required IServicesCore Core { get; init; }
    public required IAuthentication Authentication { get; init; }
    public required IPlayerAccounts PlayerAccounts { get; init; }
    public required IGooglePlayGames PlayGames { get; init; }
    public required ICloudStore Cloud { get; init; }

    /// <summary>
    /// Shared by the whole process and null until a bundle is assigned.
    /// </summary>
    public static OnlineServices? Current { get; set; }
}
