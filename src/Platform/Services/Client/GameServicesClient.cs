using System.Security.Cryptography;
using System.Text;
using YelkRun.Engine.Runtime;
using YelkRun.Services;
using YelkRun.Services.Api;
using YelkRun.Services.Remote;

namespace YelkRun.Platform.Services.Client;

/// <summary>
/// The game's side of the online game services over a services contract (in process, or on a server). It
/// keeps the session of one profile, whose token file lives in that profile's folder. Owns the contract's
/// services when it made them.
/// </summary>
public sealed class GameServicesClient : IGameServices, IDisposable
{
    private readonly IGameServicesApi _api;
    private readonly IDisposable? _owned;
    private readonly UserReportingClient _reports;
    private Task? _starting;
    private string? _databaseReset;

    public GameServicesClient(IGameServicesApi api, ServiceCalls calls, string profileFolder, IDisposable? owned = null,
        IReadOnlyDictionary<string, string>? facts = null)
    {
        _api = api;
        _owned = owned;
        _databaseReset = (api as GameServices)?.DamagedStoreCopy;
        Calls = calls;
        var auth = new AuthenticationClient(api, calls, new SessionTokenFile(profileFolder, calls.Dispatcher.Log), IsInitialized);
        Authentication = auth;
        CloudSave = new CloudSaveClient(api, auth);
        Leaderboards = new LeaderboardsClient(api, auth);
        var reportFacts = new Dictionary<string, string>(facts ?? new Dictionary<string, string>()) { ["Project"] = api.ProjectId };
        _reports = new UserReportingClient(api, calls, auth, IsInitialized, reportFacts);
        Providers = new ProvidersClient(api, calls);
        PlayerAccounts = new UnavailablePlayerAccounts(calls);
        GooglePlayGames = new UnavailableGooglePlayGames(calls.Dispatcher);
    }

    /// <summary>
    /// The in-process services of a world: the database "services/services.db" in <paramref name="servicesFolder"/>
    /// (shared by every profile), the session in <paramref name="profileFolder"/>.
    /// </summary>
    public static GameServicesClient InProcess(World world, string servicesFolder, string profileFolder, bool background = false,
        ServicesOptions? options = null)
    {
        // The world's wall clock is the services' clock: a world's date is the date of its weeks and sessions.
        var services = GameServices.InDataFolder(servicesFolder, options ?? new ServicesOptions { Clock = world.WallClock });
        return Over(world, services, services, profileFolder, background);
    }

    /// <summary>
    /// The services on a server, for players on many machines. Requests go one after another, as the game asks
    /// them; the session with that server is kept in a folder of its own in <paramref name="profileFolder"/>, so the
    /// embedded services' session survives a visit to a server.
    /// </summary>
    public static GameServicesClient Remote(World world, Uri server, string profileFolder)
    {
        var api = new HttpGameServicesApi(server);
        return Over(world, api, api, ServerFolder(profileFolder, server), background: true);
    }

    /// <summary>The folder of one server's session: named after a hash of its address, so any address makes a plain name.</summary>
    public static string ServerFolder(string profileFolder, Uri server)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(server.GetLeftPart(UriPartial.Authority).ToLowerInvariant()));
        return Path.Combine(profileFolder, "servers", Convert.ToHexStringLower(hash)[..16]);
    }

    private static GameServicesClient Over(World world, IGameServicesApi api, IDisposable owned, string sessionFolder, bool background)
    {
        var calls = new ServiceCalls(new ServiceDispatcher(world.Context, world.Clock, world.Log), background);
        var facts = new Dictionary<string, string>
        {
            ["Version"] = world.Device.ApplicationVersion,
            ["System"] = world.Device.OperatingSystem,
        };
        return new GameServicesClient(api, calls, sessionFolder, owned, facts);
    }

    public ServiceCalls Calls { get; }

    public string? TakeDatabaseReset()
    {
        var copy = _databaseReset;
        _databaseReset = null;
        return copy;
    }

    public ServicesState State { get; private set; }

    public string ProjectId => _api.ProjectId;

    public IAuthenticationService Authentication { get; }
    public ICloudSaveService CloudSave { get; }
    public ILeaderboardsService Leaderboards { get; }
    public IUserReportingService UserReporting => _reports;
    public IPlayerAccountsService PlayerAccounts { get; set; }
    public IGooglePlayGames GooglePlayGames { get; set; }
    public IIdentityProviders Providers { get; }

    public Task InitializeAsync()
    {
        if (State == ServicesState.Initialized) return Calls.Dispatcher.Deliver(Task.CompletedTask);
        if (_starting is not null) return _starting;
        State = ServicesState.Initializing;
        _starting = Calls.Dispatcher.Deliver(Task.CompletedTask, () =>
        {
            State = ServicesState.Initialized;
            _starting = null;
        });
        return _starting;
    }

    private bool IsInitialized() => State == ServicesState.Initialized;

    public void Dispose()
    {
        _reports.Dispose();
        _owned?.Dispose();
    }
}
