/*
 * Holds one player's session in memory and sends requests through the services contract on its
 * behalf. Sign-ins go through SignIn, which stores the granted tokens and player; calls for a
 * signed-in player go through Signed, which passes the current access token along. CloudSaveClient
 * sends its calls through Signed too, so they share the same session and expiry handling. The
 * session token on file outlives the in-memory session, which lets a later anonymous sign-in
 * resume it.
 */
using YelkRun.Services.Api;

namespace YelkRun.Platform.Services.Client;

/// <summary>
/// The session as the game sees it. State changes and events happen on the main thread, just before the answer
/// that caused them; a call refused for the session's end signs the player out and raises <see cref="Expired"/>.
/// </summary>
public sealed class AuthenticationClient : IAuthenticationService
{
    public const string NotInitializedMessage =
        "The Authentication service has not been initialized. Please initialize Tarsk Services.";

    private readonly IGameServicesApi _api;
    private readonly ServiceCalls _calls;
    private readonly SessionTokenFile _tokenFile;
    /// <summary>
    /// Asked on each call rather than read once, because initialization finishes after this object
    /// is built.
    /// </summary>
    private readonly Func<bool> _initialized;

    public AuthenticationClient(IGameServicesApi api, ServiceCalls calls, SessionTokenFile tokenFile, Func<bool> initialized)
    {
        _api = api;
        _calls = calls;
        _tokenFile = tokenFile;
        _initialized = initialized;
    }

    /// <summary>
    /// Derived from the token, so clearing AccessToken alone is enough to count as signed out.
    /// </summary>
    public bool IsSignedIn => AccessToken is not null;
    /// <summary>
    /// Can be true while signed out, for example after SignOut() without clearing credentials.
    /// </summary>
    public bool SessionTokenExists => _tokenFile.Token is not null;
    public string? PlayerId => PlayerInfo?.Id;
    public string? AccessToken { get; private set; }
    public string? PlayerName { get; private set; }
    public PlayerInfo? PlayerInfo { get; private set; }
    public string? LastNotificationDate { get; private set; }

    public event Action? SignedIn;
    public event Action? SignedOut;
    public event Action? Expired;

    // ----- sign-in -----

    public Task SignInAnonymouslyAsync()
    {
        var stored = _tokenFile.Token;
        // Without a stored token this asks for a new anonymous session, otherwise it resumes the
        // stored one. Failures that don't end the session leave the token on file, so the next
        // call tries it again; once it is cleared, the next call takes the first branch.
        return stored is null
            ? SignIn(_api.SignInAnonymouslyAsync)
            : SignIn(() => _api.ResumeSessionAsync(stored), failure =>
            {
                // A stored session the services no longer know would be refused for ever: forget it.
                if (FailureMapping.EndsSession(failure)) _tokenFile.Clear();
            });
    }

    public Task SignInWithUsernamePasswordAsync(string username, string password) =>
        SignIn(() => _api.SignInWithUsernamePasswordAsync(username, password));

    public Task SignUpWithUsernamePasswordAsync(string username, string password) =>
        SignIn(() => _api.SignUpWithUsernamePasswordAsync(username, password));

    public Task SignInWithPlayerAccountsAsync(string accessToken) =>
        SignIn(() => _api.SignInWithProviderAsync(IdentityProviderNames.PlayerAccounts, accessToken));

    public Task SignInWithGooglePlayGamesAsync(string authCode) =>
        SignIn(() => _api.SignInWithProviderAsync(IdentityProviderNames.GooglePlayGames, authCode));

    private Task SignIn(Func<Task<SessionGrant>> request, Action<Exception>? onFailure = null)
    {
        // Both refusals come back through the returned task and send no request. Initialization is
        // checked first, so that failure wins when both apply.
        if (!_initialized()) return _calls.Refuse(new ServicesNotInitializedException(NotInitializedMessage));
        if (IsSignedIn)
            return _calls.Refuse(new AuthenticationException(ServiceErrorCodes.AlreadySignedIn, "The player is already signed in."));
        return _calls.Ask(request, grant =>
        {
            // All state is set before SignedIn is raised, so its handlers can already read the
            // player and make signed calls.
            _tokenFile.Store(grant.SessionToken);
            AccessToken = grant.AccessToken;
            Take(grant.Player);
            LastNotificationDate = grant.LastMessageDate;
            SignedIn?.Invoke();
        }, onFailure);
    }

    // ----- the signed-in player -----

    public Task AddUsernamePasswordAsync(string username, string password) =>
        Signed(token => _api.AddUsernamePasswordAsync(token, username, password), Take);

    public Task UpdatePasswordAsync(string currentPassword, string newPassword) =>
        Signed(token => Done(_api.UpdatePasswordAsync(token, currentPassword, newPassword)));

    public Task LinkWithPlayerAccountsAsync(string accessToken) =>
        Signed(token => _api.LinkProviderAsync(token, IdentityProviderNames.PlayerAccounts, accessToken), Take);

    public Task UnlinkPlayerAccountsAsync() =>
        Signed(token => _api.UnlinkProviderAsync(token, IdentityProviderNames.PlayerAccounts), Take);

    public Task LinkWithGooglePlayGamesAsync(string authCode) =>
        Signed(token => _api.LinkProviderAsync(token, IdentityProviderNames.GooglePlayGames, authCode), Take);

    public Task UnlinkGooglePlayGamesAsync() =>
        Signed(token => _api.UnlinkProviderAsync(token, IdentityProviderNames.GooglePlayGames), Take);

    public async Task<PlayerInfo> GetPlayerInfoAsync()
    {
        // Take refreshes the cached player as the answer arrives. The result is built from the
        // profile itself, so it doesn't depend on PlayerInfo, which a sign-out may have cleared by
        // the time this resumes.
        var profile = await Signed(token => _api.GetPlayerAsync(token), Take);
        return Info(profile);
    }

    public Task<string?> GetPlayerNameAsync(bool autoGenerate = true) =>
        Signed(token => _api.GetPlayerNameAsync(token, autoGenerate), name => PlayerName = name);

    public Task<string> UpdatePlayerNameAsync(string playerName) =>
        Signed(token => _api.UpdatePlayerNameAsync(token, playerName), name => PlayerName = name);

    /// <summary>
    /// No answer callback is passed, so reading the notifications leaves LastNotificationDate as
    /// sign-in set it.
    /// </summary>
    public Task<IReadOnlyList<Notification>> GetNotificationsAsync() =>
        Signed<IReadOnlyList<Notification>>(async token =>
            (await _api.GetMessagesAsync(token).ConfigureAwait(false)).Select(FailureMapping.ToNotification).ToList());

    /// <summary>
    /// Local state goes only once the services have confirmed the deletion; a failed request keeps
    /// the token file. The file is cleared as well, since the next anonymous sign-in would
    /// otherwise try to resume the deleted player's session.
    /// </summary>
    public Task DeleteAccountAsync() => Signed(token => Done(_api.DeletePlayerAsync(token)), _ =>
    {
        _tokenFile.Clear();
        EndSession();
        SignedOut?.Invoke();
    });

    public void SignOut(bool clearCredentials = false)
    {
        // Comes before the signed-in check, so credentials can be cleared while signed out;
        // SignedOut is not raised then.
        if (clearCredentials) _tokenFile.Clear();
        if (!IsSignedIn) return;
        EndSession();
        // The session is already cleared when this call returns; the event goes through the
        // dispatcher instead of being invoked directly here.
        _calls.Dispatcher.Raise(() => SignedOut?.Invoke());
    }

    public void ClearSessionToken() => _tokenFile.Clear();

    /// <summary>A request for the signed-in player, with its access token; refused at once when signed out.</summary>
    internal Task<T> Signed<T>(Func<string, Task<T>> request, Action<T>? onAnswer = null, string? notInitializedMessage = null)
    {
        if (!_initialized())
            return _calls.Refuse<T>(new ServicesNotInitializedException(notInitializedMessage ?? NotInitializedMessage));
        // The token is captured once, for both the request and the failure check below.
        var token = AccessToken;
        if (token is null)
            return _calls.Refuse<T>(new AuthenticationException(ServiceErrorCodes.NotSignedIn, "The player is not signed in."));
        return _calls.Ask(() => request(token), onAnswer, failure =>
        {
            // Only a failure that ends the session counts, and only if that session is still
            // current. If a request sent with token A fails after the player has signed out and in
            // again with token B, B stays. The token file is left alone here.
            if (!FailureMapping.EndsSession(failure) || AccessToken != token) return;
            EndSession();
            Expired?.Invoke();
        });
    }

    /// <summary>
    /// Gives a plain Task a result, because Signed needs a Task&lt;T&gt;; failures still pass
    /// through the await.
    /// </summary>
    private static async Task<bool> Done(Task request)
    {
        await request.ConfigureAwait(false);
        return true;
    }

    private void Take(PlayerProfile profile)
    {
        PlayerInfo = Info(profile);
        PlayerName = profile.Name;
    }

    private static PlayerInfo Info(PlayerProfile profile) =>
        new(profile.Id, profile.Username, profile.IdentityOf(IdentityProviderNames.GooglePlayGames),
            profile.IdentityOf(IdentityProviderNames.PlayerAccounts), profile.CreatedAt);

    /// <summary>
    /// Clears memory only and raises nothing: callers choose between SignedOut and Expired, and
    /// whether the token file goes too.
    /// </summary>
    private void EndSession()
    {
        AccessToken = null;
        PlayerInfo = null;
        PlayerName = null;
        LastNotificationDate = null;
    }
}
