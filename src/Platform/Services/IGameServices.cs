namespace YelkRun.Platform.Services;

/// <summary>
/// The online game services as the game meets them: one start-up per process, then authentication, the cloud
/// key-value store, leaderboards and user reports, plus the two outside identity providers. Every task and event
/// is answered on the engine's main thread, never inside the call that asked (at the earliest the next frame).
/// </summary>
public interface IGameServices
{
    ServicesState State { get; }

    /// <summary>The cloud project the services belong to; also the <c>ProjectId</c> of the player's messages.</summary>
    string ProjectId { get; }

    /// <summary>Starts the services with the default options; a second call while started (or starting) changes nothing.</summary>
    Task InitializeAsync();

    /// <summary>
    /// Where this machine's damaged services database was set aside when the services opened (a fresh one took its
    /// place); answered once, null after that or when nothing was set aside.
    /// </summary>
    string? TakeDatabaseReset();

    IAuthenticationService Authentication { get; }

    ICloudSaveService CloudSave { get; }

    ILeaderboardsService Leaderboards { get; }

    IUserReportingService UserReporting { get; }

    /// <summary>The player-accounts browser sign-in; the host may replace it with its own stand-in.</summary>
    IPlayerAccountsService PlayerAccounts { get; set; }

    /// <summary>Google Play Games; the host may replace it with its own stand-in.</summary>
    IGooglePlayGames GooglePlayGames { get; set; }

    /// <summary>The provider side of the two outside identity providers, for their desktop stand-ins.</summary>
    IIdentityProviders Providers { get; }
}
