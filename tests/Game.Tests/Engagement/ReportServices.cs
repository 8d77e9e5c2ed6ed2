/*
 * Wires the in-process services to a test world and slips two thin wrappers around the client that
 * the game receives. Make has to run first, because it fills the two fields that Store, Faults,
 * Stored and Configuration read. Calls on the returned object pass through to the client, except
 * that its UserReporting is the wrapper, which records the configuration and puts an extra
 * progress step before the send. A test arranges failures through Faults and afterwards reads the
 * outcome from Stored.
 */
using YelkRun.Engine.Runtime;
using YelkRun.Platform.Services;
using YelkRun.Platform.Services.Client;
using YelkRun.Services;
using YelkRun.Services.Faults;
using YelkRun.Services.Reports;

namespace YelkRun.Tests.Engagement;

/// <summary>
/// The real in-process services of a test world, with their fault plan at hand and the reports they stored. The
/// reporting side also reports a halfway progress before the send's own, so a test sees the form show it.
/// </summary>
internal sealed class ReportServices
{
    private GameServices? _services;
    private Reporting? _reporting;

    /// <summary>The configuration the form handed to the reporting service.</summary>
    public UserReportingConfiguration? Configuration => _reporting?.Configuration;

    /// <summary>
    /// Throws before Make has run, so a test that reads Faults or Stored too early fails with a
    /// clear message instead of a null reference.
    /// </summary>
    public GameServices Store => _services ?? throw new InvalidOperationException("No world made the services yet.");

    public FaultPlan Faults => Store.Faults;

    public IReadOnlyList<StoredReport> Stored => Store.Reports();

    /// <summary>The next send fails as the services' own failure would.</summary>
    public void FailNextSend() =>
        Faults.FailNext(nameof(GameServices.SubmitReportAsync), YelkRun.Services.Api.FailureKind.Request, 503, "Service unavailable");

    /// <summary>
    /// Builds the chain from the inside out: store, calls, client, then the wrappers. Each call
    /// replaces both fields, so the members above then refer to the services made last.
    /// </summary>
    public IGameServices Make(World world)
    {
        _services = GameServices.InDataFolder(world.DataFolder);
        var calls = new ServiceCalls(new ServiceDispatcher(world.Context, world.Clock, world.Log), background: false);
        var client = new GameServicesClient(_services, calls, world.DataFolder, _services);
        // The wrapper shares the dispatcher of the client's calls, so the extra progress step and
        // the send go through one queue of callbacks.
        _reporting = new Reporting(client.UserReporting, calls.Dispatcher);
        return new WithHalfwayProgress(client, _reporting);
    }

    /// <summary>
    /// Forwards to the client in everything but UserReporting. A new member of IGameServices needs
    /// a forwarding line here, and Dispose must reach the client, since the caller holds just this
    /// wrapper.
    /// </summary>
    private sealed class WithHalfwayProgress(GameServicesClient inner, Reporting reporting) : IGameServices, IDisposable
    {
        public ServicesState State => inner.State;
        public string ProjectId => inner.ProjectId;
        public string? TakeDatabaseReset() => inner.TakeDatabaseReset();
        public Task InitializeAsync() => inner.InitializeAsync();
        public IAuthenticationService Authentication => inner.Authentication;
        public ICloudSaveService CloudSave => inner.CloudSave;
        public ILeaderboardsService Leaderboards => inner.Leaderboards;
        public IUserReportingService UserReporting => reporting;
        public IPlayerAccountsService PlayerAccounts { get => inner.PlayerAccounts; set => inner.PlayerAccounts = value; }
        public IGooglePlayGames GooglePlayGames { get => inner.GooglePlayGames; set => inner.GooglePlayGames = value; }
        public IIdentityProviders Providers => inner.Providers;
        public void Dispose() => inner.Dispose();
    }

    private sealed class Reporting(IUserReportingService inner, ServiceDispatcher dispatcher) : IUserReportingService
    {
        public UserReportingConfiguration? Configuration { get; private set; }

        public void Configure(UserReportingConfiguration configuration)
        {
            // Recorded before the call is forwarded, so a test can inspect it even if the inner
            // service throws.
            Configuration = configuration;
            inner.Configure(configuration);
        }

        public bool SendInternalMetrics { get => inner.SendInternalMetrics; set => inner.SendInternalMetrics = value; }
        public void CreateNewUserReport() => inner.CreateNewUserReport();
        public bool HasOngoingReport => inner.HasOngoingReport;
        public void AddAttachmentToUserReport(string title, string fileName, byte[] data, string mediaType) =>
            inner.AddAttachmentToUserReport(title, fileName, data, mediaType);
        public byte[]? GetLatestScreenshot() => inner.GetLatestScreenshot();
        public void SetReportSummary(string summary) => inner.SetReportSummary(summary);
        public void AddDimensionValue(string dimension, string value) => inner.AddDimensionValue(dimension, value);
        public void SetReportDescription(string description) => inner.SetReportDescription(description);
        public void ClearOngoingReport() => inner.ClearOngoingReport();

        public void SendUserReport(Action<float> progress, Action<bool> result)
        {
            // The send is raised from inside the first callback, after progress(0.5f), so the form
            // has been given the halfway value before the inner send starts reporting through the
            // same progress callback.
            dispatcher.Raise(() =>
            {
                progress(0.5f);
                dispatcher.Raise(() => inner.SendUserReport(progress, result));
            });
        }
    }
}
