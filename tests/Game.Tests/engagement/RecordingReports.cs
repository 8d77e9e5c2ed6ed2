/*
 * Stands in for the user reporting service so that tests can inspect what the game sends. Services
 * returns a factory and a getter: the factory runs when a world is made, builds the recorder and
 * hands the game a Wrapper that swaps in only the user reporting. Attachments pass from the queue
 * to the ongoing report, which setters then fill in, and a successful send puts that same object
 * in Sent.
 */
using YelkRun.Platform.Runtime;
using YelkRun.Platform.Services;
using YelkRun.Platform.Services.Client;

namespace YelkRun.Tests.Engagement;

/// <summary>
/// User reports kept in memory, answering on the main thread like the real services: a send reports progress
/// 0, 0.5 and 1 over the next frames and succeeds unless <see cref="FailSends"/> is set. The rest of the services
/// are the unavailable ones.
/// </summary>
internal sealed class RecordingReports : IUserReportingService
{
    private readonly ServiceDispatcher _dispatcher;
    /// <summary>
    /// Holds attachments added while no report is open; the next CreateNewUserReport takes them
    /// over and empties the list, so they do not reach a second report.
    /// </summary>
    private readonly List<Attachment> _queued = new();
    private Report? _ongoing;

    public sealed record Attachment(string Title, string FileName, byte[] Data, string MediaType);

    public sealed class Report
    {
        public string Summary { get; set; } = "";
        public string Description { get; set; } = "";
        public List<(string Dimension, string Value)> Dimensions { get; } = new();
        public List<Attachment> Attachments { get; } = new();
    }

    private RecordingReports(ServiceDispatcher dispatcher) => _dispatcher = dispatcher;

    public List<Report> Sent { get; } = new();
    public bool FailSends { get; set; }
    public UserReportingConfiguration? Configuration { get; private set; }
    public bool SendInternalMetrics { get; set; }
    public bool HasOngoingReport => _ongoing is not null;
    public Report? Ongoing => _ongoing;

    /// <summary>A services factory for a world, and the recorder it hands out.</summary>
    public static (Func<World, IGameServices> Factory, Func<RecordingReports> Reports) Services()
    {
        // Both lambdas share this variable. Each world made through the factory replaces the
        // recorder, so after a restart the getter returns the new one, whose Sent list starts
        // empty.
        RecordingReports? reports = null;
        return (world =>
        {
            // The recorder and the unavailable services share one dispatcher, so their callbacks
            // go through the same queue.
            var dispatcher = new ServiceDispatcher(world.Context, world.Clock, world.Log);
            reports = new RecordingReports(dispatcher);
            return new Wrapper(new UnavailableGameServices(dispatcher), reports);
        }, () => reports ?? throw new InvalidOperationException("No world made the services yet."));
    }

    public void Configure(UserReportingConfiguration configuration) => Configuration = configuration;

    public void CreateNewUserReport()
    {
        _ongoing = new Report();
        _ongoing.Attachments.AddRange(_queued);
        _queued.Clear();
    }

    public void AddAttachmentToUserReport(string title, string fileName, byte[] data, string mediaType)
    {
        // Callers may pass a full path; only its last part is kept as the file name.
        var attachment = new Attachment(title, Path.GetFileName(fileName), data, mediaType);
        if (_ongoing is null) _queued.Add(attachment);
        else _ongoing.Attachments.Add(attachment);
    }

    public byte[]? GetLatestScreenshot() => null;
    /// <summary>
    /// With no ongoing report the value is dropped, not kept for the next one.
    /// </summary>
    public void SetReportSummary(string summary) => _ongoing?.Summary = summary;
    public void AddDimensionValue(string dimension, string value)
    {
        // Removing the old value first leaves one value for each dimension: "Bug" followed by
        // "Suggestion" leaves only "Suggestion".
        _ongoing?.Dimensions.RemoveAll(d => d.Dimension == dimension);
        _ongoing?.Dimensions.Add((dimension, value));
    }
    public void SetReportDescription(string description) => _ongoing?.Description = description;

    public void SendUserReport(Action<float> progress, Action<bool> result)
    {
        // Taken now, so clearing the ongoing report or starting another during the send does not
        // change which report is recorded.
        var report = _ongoing;
        _dispatcher.Raise(() =>
        {
            progress(0f);
            // Each step is raised from inside the one before it, which keeps the progress in order
            // and the result last.
            _dispatcher.Raise(() =>
            {
                progress(0.5f);
                _dispatcher.Raise(() =>
                {
                    // FailSends is read at this last step, so setting it during a send still
                    // counts. A send without a report fails too, and a failed send stops at
                    // progress 0.5.
                    var ok = !FailSends && report is not null;
                    if (ok)
                    {
                        progress(1f);
                        Sent.Add(report!);
                    }
                    result(ok);
                });
            });
        });
    }

    /// <summary>
    /// Only the reference is dropped; a report already in Sent keeps its contents.
    /// </summary>
    public void ClearOngoingReport() => _ongoing = null;

    private sealed class Wrapper(UnavailableGameServices inner, RecordingReports reports) : IGameServices
    {
        public ServicesState State => inner.State;
        public string ProjectId => "test-project";
        public Task InitializeAsync() => inner.InitializeAsync();
        public IAuthenticationService Authentication => inner.Authentication;
        public ICloudSaveService CloudSave => inner.CloudSave;
        public ILeaderboardsService Leaderboards => inner.Leaderboards;
        public IUserReportingService UserReporting => reports;
        public IPlayerAccountsService PlayerAccounts { get => inner.PlayerAccounts; set => inner.PlayerAccounts = value; }
        public IGooglePlayGames GooglePlayGames { get => inner.GooglePlayGames; set => inner.GooglePlayGames = value; }
        public IIdentityProviders Providers => inner.Providers;
    }
}
