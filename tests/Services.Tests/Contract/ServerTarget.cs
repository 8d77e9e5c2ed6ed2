/*
 * Hosts the server inside the test process and gives tests two ways in: Api goes over HTTP, while
 * Store, Reports and PostMessage reach the running server's GameServices directly. The constructor
 * starts the server, Restart replaces server and client but keeps settings, clock and fault plan,
 * and Dispose stops it before dropping the store.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using YelkRun.Server;
using YelkRun.Services.Api;
using YelkRun.Services.Faults;
using YelkRun.Services.Remote;
using YelkRun.Services.Reports;
using YelkRun.Services.Storage;

namespace YelkRun.Services.Tests.Contract;

/// <summary>
/// The services server on a loopback port of this process, reached through the HTTP client, on a store the
/// caller opens (again at each restart). Clock and fault plan are the test's, as in process.
/// </summary>
public sealed class ServerTarget : IServicesTarget
{
    /// <summary>
    /// Called at each start, so it must open the same data again for that data to outlive a
    /// Restart.
    /// </summary>
    private readonly Func<IServiceStore> _openStore;
    /// <summary>
    /// Runs in Dispose only, never on Restart, and after the server has stopped.
    /// </summary>
    private readonly Action? _dropStore;
    private readonly ServerSettings _settings;
    private readonly ILoggerProvider? _logSink;
    private WebApplication _app;
    private HttpGameServicesApi _api;

    public ServerTarget(Func<IServiceStore> openStore, Action? dropStore = null, ServerSettings? settings = null,
        ILoggerProvider? logSink = null)
    {
        _openStore = openStore;
        _logSink = logSink;
        _dropStore = dropStore;
        // Set before Start, which reads it. The high default limits let suites sign in often
        // without being refused.
        _settings = settings ?? new ServerSettings { SignInAttempts = 10_000, SignInAttemptsPerAddress = 100_000 };
        (_app, _api) = Start();
    }

    /// <summary>The server on a SQLite file in a temporary folder.</summary>
    public static ServerTarget OnSqlite(ServerSettings? settings = null, ILoggerProvider? logSink = null)
    {
        // Both lambdas capture this one folder, so a restart reopens the same file.
        var folder = Directory.CreateTempSubdirectory("yelkrun-server-").FullName;
        return new ServerTarget(() => new YelkRun.Services.Storage.Sqlite.SqliteServiceStore(Path.Combine(folder, "services.db"), TimeSpan.FromSeconds(1)),
            () => Directory.Delete(folder, recursive: true), settings, logSink);
    }

    /// <summary>The server on a schema of its own of the test PostgreSQL server.</summary>
    public static ServerTarget OnPostgres(ServerSettings? settings = null)
    {
        // Owned by this target, so its Dispose is passed on as the drop action.
        var database = new PostgresDatabase();
        return OnPostgres(database, settings, database.Dispose);
    }

    /// <summary>A server on a database the caller holds, as another instance beside others on it.</summary>
    public static ServerTarget OnPostgres(PostgresDatabase database, ServerSettings? settings, Action? dropStore = null) =>
        new(() => new YelkRun.Server.Storage.Postgres.PostgresServiceStore(database.ConnectionString), dropStore, settings);

    /// <summary>
    /// Read it afresh after Restart, which disposes the earlier client.
    /// </summary>
    public IGameServicesApi Api => _api;

    public Uri Address => _api.Address;

    public ManualClock Clock { get; } = new();

    public FaultPlan Faults { get; } = new();

    /// <summary>
    /// Looked up on each use because Restart replaces _app.
    /// </summary>
    private GameServices Services => _app.Services.GetRequiredService<GameServices>();

    public IServiceStore Store => Services.Store;

    public void Restart()
    {
        // The old server is down before the store is opened again.
        Stop();
        (_app, _api) = Start();
    }

    public PlayerMessage PostMessage(string playerId, string caseId, string message, string type) =>
        Services.PostMessage(playerId, caseId, message, type);

    public IReadOnlyList<StoredReport> Reports() => Services.Reports();

    public void Dispose()
    {
        Stop();
        try
        {
            // A folder that cannot be deleted is left behind rather than failing the test;
            // exceptions other than IOException still surface.
            _dropStore?.Invoke();
        }
        catch (IOException)
        {
        }
    }

    private (WebApplication, HttpGameServicesApi) Start()
    {
        var app = ServerApp.Build([], _settings, _openStore(),
            new ServicesOptions { Clock = Clock, PasswordIterations = 100_000, MaxStoredReportBytes = 1024 * 1024 }, Faults, _logSink);
        // Port 0 lets the system pick a free port, so the real address can be read only after the
        // start.
        app.Urls.Add("http://127.0.0.1:0");
        // Blocks because the constructor calls this and cannot await.
        app.StartAsync().GetAwaiter().GetResult();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.First() ?? throw new InvalidOperationException("The server has no address");
        return (app, new HttpGameServicesApi(new Uri(address)));
    }

    private void Stop()
    {
        _api.Dispose();
        _app.StopAsync().GetAwaiter().GetResult();
        // A ValueTask may not be blocked on before it completes, hence AsTask.
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
