/*
 * Collects a user report in a draft and submits it with facts gathered in the background.
 * Configure starts the gathering: a log sink records recent events and a per-frame step records
 * frame times. CreateNewUserReport opens the draft, the setters fill it, and SendUserReport copies
 * it into a submission that goes through ServiceCalls. Sending does not close the draft, so a
 * failed report can be sent again; ClearOngoingReport ends it. Dispose stops the gathering.
 */
using System.Globalization;
using YelkRun.Services.Api;
using YelkRun.Services.Reports;

namespace YelkRun.Platform.Services.Client;

/// <summary>
/// The ongoing user report, kept here until it is sent. Attachments added while no report is ongoing wait and
/// join the next one. A report carries the configured gathered facts: recent warnings and errors, frame-time
/// measures, the project and the device.
/// </summary>
public sealed class UserReportingClient : IUserReportingService, IDisposable
{
    private readonly IGameServicesApi _api;
    private readonly ServiceCalls _calls;
    private readonly AuthenticationClient _auth;
    private readonly Func<bool> _initialized;
    private readonly IReadOnlyDictionary<string, string> _facts;
    private readonly RecentLogEvents _events = new();
    private readonly FrameMeasures _measures = new();
    private readonly List<ReportAttachment> _waiting = new();
    private Draft? _draft;
    private UserReportingConfiguration? _configuration;
    /// <summary>
    /// Guards against a second per-frame step, which would add each frame's time twice.
    /// </summary>
    private bool _measuring;
    private bool _disposed;

    public UserReportingClient(IGameServicesApi api, ServiceCalls calls, AuthenticationClient auth, Func<bool> initialized,
        IReadOnlyDictionary<string, string> facts)
    {
        _api = api;
        _calls = calls;
        _auth = auth;
        _initialized = initialized;
        _facts = facts;
    }

    public bool SendInternalMetrics { get; set; }

    public bool HasOngoingReport => _draft is not null;

    public void Configure(UserReportingConfiguration configuration)
    {
        // The sink is added at the first configuration only, since a second registration would
        // record events twice. Events logged earlier are not in the report.
        if (_configuration is null) _calls.Dispatcher.Log.AddSink(_events);
        _configuration = configuration;
        _events.Capacity = configuration.MaximumEventCount;
        _measures.Capacity = configuration.MaximumMeasureCount;
        _measures.FramesPerMeasure = configuration.FramesPerMeasure;
        if (configuration.AutomaticMetrics && !_measuring)
        {
            _measuring = true;
            _calls.Dispatcher.EveryFrame(() =>
            {
                _measures.Add(_calls.Dispatcher.Clock.RealDeltaTime);
                // Answering false ends the step, so disposal stops it at its next run.
                return !_disposed && _configuration?.AutomaticMetrics == true;
            });
        }
    }

    public void CreateNewUserReport()
    {
        // Replaces a draft already ongoing, with all it held. The waiting list is emptied after
        // the copy so that its attachments join one report only.
        _draft = new Draft();
        _draft.Attachments.AddRange(_waiting);
        _waiting.Clear();
    }

    public void AddAttachmentToUserReport(string title, string fileName, byte[] data, string mediaType)
    {
        var attachment = new ReportAttachment(title ?? "", AttachmentNames.Plain(fileName), mediaType ?? "application/octet-stream", data ?? Array.Empty<byte>());
        if (_draft is null) _waiting.Add(attachment);
        else _draft.Attachments.Add(attachment);
    }

    public byte[]? GetLatestScreenshot() => null;

    public void SetReportSummary(string summary)
    {
        if (_draft is not null) _draft.Summary = summary ?? "";
    }

    /// <summary>A dimension holds one value: a report sent again after a failure carries the value given last.</summary>
    public void AddDimensionValue(string dimension, string value)
    {
        if (_draft is null) return;
        // Adding "Area" as "Menu" and then as "Shop" leaves only "Shop", now last in the list. A
        // null name counts as the empty one in both the comparison and the new entry.
        _draft.Dimensions.RemoveAll(d => d.Name == (dimension ?? ""));
        _draft.Dimensions.Add(new ReportDimension(dimension ?? "", value ?? ""));
    }

    public void SetReportDescription(string description)
    {
        if (_draft is not null) _draft.Description = description ?? "";
    }

    public void SendUserReport(Action<float> progress, Action<bool> result)
    {
        var draft = _draft;
        // Without a draft or before initialization the caller still gets its answer, false in a
        // later frame, but no progress call.
        if (draft is null || !_initialized())
        {
            _calls.Dispatcher.Raise(() => result(false));
            return;
        }
        // The lists are copied because the request may run later on a worker while the game goes
        // on changing the draft.
        var submission = new ReportSubmission(draft.Summary, draft.Description, draft.Dimensions.ToList(), draft.Attachments.ToList(), Facts());
        // Read at the call rather than inside the request, so a queued request carries the token
        // held when the player sent the report.
        var token = _auth.AccessToken;
        // Queued before the request, so progress 0 comes ahead of the final 1.
        _calls.Dispatcher.Raise(() => progress(0f));
        // The task from Ask completes on the main thread and this continuation runs synchronously
        // with it, which keeps both callbacks there.
        _calls.Ask(() => _api.SubmitReportAsync(token, submission)).ContinueWith(done =>
        {
            if (done.IsCompletedSuccessfully) progress(1f);
            else _calls.Dispatcher.Log.Warning($"The report was not sent: {done.Exception?.InnerException?.Message}");
            result(done.IsCompletedSuccessfully);
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public void ClearOngoingReport()
    {
        _draft = null;
        _waiting.Clear();
    }

    public void Dispose()
    {
        _disposed = true;
        _calls.Dispatcher.Log.RemoveSink(_events);
    }

    private Dictionary<string, string> Facts()
    {
        // A copy, so the added entries do not leak into the shared facts; an entry of the same
        // name replaces the given one.
        var facts = new Dictionary<string, string>(_facts, StringComparer.Ordinal);
        if (_configuration is { } c)
        {
            var events = _events.Snapshot();
            // Numbered from 1 with the oldest kept event first.
            for (var i = 0; i < events.Count; i++) facts[$"Event {i + 1}"] = events[i];
            var measures = _measures.Snapshot();
            // The invariant culture keeps a decimal point on every device: 16.666 becomes "16.67".
            for (var i = 0; i < measures.Count; i++)
                facts[$"Frame time {i + 1} (ms over {c.FramesPerMeasure} frames)"] = measures[i].ToString("F2", CultureInfo.InvariantCulture);
        }
        if (SendInternalMetrics) facts["Reporting"] = $"{(_draft?.Attachments.Count ?? 0)} attachments";
        return facts;
    }

    private sealed class Draft
    {
        public string Summary { get; set; } = "";
        public string Description { get; set; } = "";
        public List<ReportDimension> Dimensions { get; } = new();
        public List<ReportAttachment> Attachments { get; } = new();
    }
}
