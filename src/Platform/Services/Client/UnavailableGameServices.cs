/*
 * Implements the whole set of service interfaces on one object, which hands itself out as each
 * service. Requests that return a task end in Fail or FailBoard, whose exception the dispatcher
 * delivers on the main thread in a later frame, so callers meet the same timing as with a real
 * answer. Callback requests go through Raise instead and report failure in their arguments. The
 * only state is the initialization state, the two replaceable providers, and two simple
 * user-report properties. Initialization itself succeeds, which matters to the leaderboard calls
 * because their failure depends on it.
 */
namespace YelkRun.Platform.Services.Client;

/// <summary>
/// Services that start but answer every request with a request failure: what a build without a services back
/// end offers. Answers still come on the main thread, the next frame.
/// </summary>
public sealed class UnavailableGameServices : IGameServices, IAuthenticationService, ICloudSaveService, ILeaderboardsService,
    IUserReportingService, IPlayerAccountsService, IGooglePlayGames, IIdentityProviders
{
    public const string UnavailableMessage = "The online game services are not available.";

    private readonly ServiceDispatcher _dispatcher;

    public UnavailableGameServices(ServiceDispatcher dispatcher)
    {
        _dispatcher = dispatcher;
        // The two provider properties start as this object and can be replaced later; until then
        // their sign-ins fail like the other requests.
        PlayerAccounts = this;
        GooglePlayGames = this;
    }

    public ServicesState State { get; private set; }
    public string ProjectId => "yelkrun-local";
    public IAuthenticationService Authentication => this;
    public ICloudSaveService CloudSave => this;
    public ILeaderboardsService Leaderboards => this;
    public IUserReportingService UserReporting => this;
    public IPlayerAccountsService PlayerAccounts { get; set; }
    public IGooglePlayGames GooglePlayGames { get; set; }
    public IIdentityProviders Providers => this;

    public Task InitializeAsync()
    {
        // The check keeps a repeated call from taking an initialized object back to Initializing.
        if (State == ServicesState.Uninitialized) State = ServicesState.Initializing;
        // The state changes on the main thread just before the returned task completes, so code
        // awaiting it already sees Initialized.
        return _dispatcher.Deliver(Task.CompletedTask, () => State = ServicesState.Initialized);
    }

    /// <summary>
    /// Does not look at State: these requests fail with the same error before and after
    /// initialization.
    /// </summary>
    private Task Fail() => _dispatcher.Deliver(Task.FromException(new RequestFailedException(ServiceErrorCodes.ServiceUnavailable, UnavailableMessage)));

    private Task<T> Fail<T>() => _dispatcher.Deliver(Task.FromException<T>(new RequestFailedException(ServiceErrorCodes.ServiceUnavailable, UnavailableMessage)));

    /// <summary>
    /// Leaderboard calls tell two failures apart. A GetScoresAsync made in the same frame as the
    /// first InitializeAsync still finds Initializing and gets ServicesNotInitializedException; one
    /// made after that task completed gets the ServiceUnavailable failure. State is read at the
    /// call, not at delivery.
    /// </summary>
    private Task<T> FailBoard<T>() => State == ServicesState.Initialized
        ? Fail<T>()
        : _dispatcher.Deliver(Task.FromException<T>(new ServicesNotInitializedException(ILeaderboardsService.NotInitializedMessage)));

    // Authentication
    public bool IsSignedIn => false;
    public bool SessionTokenExists => false;
    public string? PlayerId => null;
    /// <summary>
    /// Implemented explicitly, as are SignedIn and SignOut below, because the player-accounts
    /// interface has members of the same names and each needs its own implementation.
    /// </summary>
    string? IAuthenticationService.AccessToken => null;
    public string? PlayerName => null;
    public PlayerInfo? PlayerInfo => null;
    public string? LastNotificationDate => null;
    /// <summary>
    /// Empty accessors drop the handlers: no sign-in succeeds here, so there is no session whose
    /// start, end or expiry could be announced.
    /// </summary>
    event Action? IAuthenticationService.SignedIn { add { } remove { } }
    public event Action? SignedOut { add { } remove { } }
    public event Action? Expired { add { } remove { } }
    public Task SignInAnonymouslyAsync() => Fail();
    public Task SignInWithUsernamePasswordAsync(string username, string password) => Fail();
    public Task SignUpWithUsernamePasswordAsync(string username, string password) => Fail();
    public Task AddUsernamePasswordAsync(string username, string password) => Fail();
    public Task UpdatePasswordAsync(string currentPassword, string newPassword) => Fail();
    public Task SignInWithPlayerAccountsAsync(string accessToken) => Fail();
    public Task LinkWithPlayerAccountsAsync(string accessToken) => Fail();
    public Task UnlinkPlayerAccountsAsync() => Fail();
    public Task SignInWithGooglePlayGamesAsync(string authCode) => Fail();
    public Task LinkWithGooglePlayGamesAsync(string authCode) => Fail();
    public Task UnlinkGooglePlayGamesAsync() => Fail();
    public Task<PlayerInfo> GetPlayerInfoAsync() => Fail<PlayerInfo>();
    /// <summary>
    /// The autoGenerate choice has no effect; no name is made up locally.
    /// </summary>
    public Task<string?> GetPlayerNameAsync(bool autoGenerate = true) => Fail<string?>();
    public Task<string> UpdatePlayerNameAsync(string playerName) => Fail<string>();
    public Task<IReadOnlyList<Notification>> GetNotificationsAsync() => Fail<IReadOnlyList<Notification>>();
    void IAuthenticationService.SignOut(bool clearCredentials) { }
    /// <summary>
    /// Nothing to forget, in line with SessionTokenExists being false.
    /// </summary>
    public void ClearSessionToken() { }
    public Task DeleteAccountAsync() => Fail();

    // Cloud save
    public Task<IReadOnlyDictionary<string, CloudValue>> LoadAsync(IReadOnlyCollection<string> keys) => Fail<IReadOnlyDictionary<string, CloudValue>>();
    /// <summary>
    /// The data is not kept for a later try, so a caller that wants to save it again must hold on
    /// to it.
    /// </summary>
    public Task SaveAsync(IReadOnlyDictionary<string, CloudValue> data) => Fail();
    public Task DeleteAllAsync() => Fail();
    public Task<IReadOnlyList<string>> ListKeysAsync() => Fail<IReadOnlyList<string>>();

    // Leaderboards
    public Task<LeaderboardEntry> AddPlayerScoreAsync(string leaderboardId, double score) => FailBoard<LeaderboardEntry>();
    public Task<LeaderboardScoresPage> GetScoresAsync(string leaderboardId, int offset = 0, int limit = 10) => FailBoard<LeaderboardScoresPage>();
    public Task<LeaderboardVersions> GetVersionsAsync(string leaderboardId, int limit = 10) => FailBoard<LeaderboardVersions>();
    public Task<LeaderboardScores> GetVersionScoresAsync(string leaderboardId, string versionId, int limit = 10) => FailBoard<LeaderboardScores>();
    public Task<LeaderboardEntry> GetVersionPlayerScoreAsync(string leaderboardId, string versionId) => FailBoard<LeaderboardEntry>();

    // User reports
    public void Configure(UserReportingConfiguration configuration) { }
    public bool SendInternalMetrics { get; set; }
    /// <summary>
    /// Only the flag is tracked, so callers see a report open and close as usual while its summary,
    /// attachments and dimensions are discarded.
    /// </summary>
    public void CreateNewUserReport() => HasOngoingReport = true;
    public bool HasOngoingReport { get; private set; }
    public void AddAttachmentToUserReport(string title, string fileName, byte[] data, string mediaType) { }
    public byte[]? GetLatestScreenshot() => null;
    public void SetReportSummary(string summary) { }
    public void AddDimensionValue(string dimension, string value) { }
    public void SetReportDescription(string description) { }
    /// <summary>
    /// Calls result once with false and leaves progress uncalled. The report still counts as
    /// ongoing afterwards, until ClearOngoingReport.
    /// </summary>
    public void SendUserReport(Action<float> progress, Action<bool> result) => _dispatcher.Raise(() => result(false));
    public void ClearOngoingReport() => HasOngoingReport = false;

    // Outside providers
    bool IPlayerAccountsService.IsSignedIn => false;
    string? IPlayerAccountsService.AccessToken => null;
    public string AccountPortalUrl => "about:blank";
    event Action? IPlayerAccountsService.SignedIn { add { } remove { } }
    public Task StartSignInAsync(bool isSigningUp = false) => Fail();
    void IPlayerAccountsService.SignOut() { }
    public void Activate() { }
    public bool IsAuthenticated => false;
    /// <summary>
    /// The callback runs from the dispatcher, not inside this call, so a caller may finish its own
    /// setup after calling.
    /// </summary>
    public void Authenticate(Action<SignInStatus> callback) => _dispatcher.Raise(() => callback(SignInStatus.InternalError));
    public void RequestServerSideAccess(bool forceRefreshToken, Action<string> callback) => _dispatcher.Raise(() => callback(""));
    public string GetUserDisplayName() => "";
    /// <summary>
    /// The account name and password are neither checked nor stored.
    /// </summary>
    public Task<string> PlayerAccountsSignInAsync(string accountName, string password, bool create) => Fail<string>();
    public Task<IReadOnlyList<string>> GooglePlayGamesAccountsAsync() => Fail<IReadOnlyList<string>>();
    public Task<string> GooglePlayGamesServerAuthCodeAsync(string accountName) => Fail<string>();
}
