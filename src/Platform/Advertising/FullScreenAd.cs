using YelkRun.Engine.Overlays;

namespace YelkRun.Platform.Advertising;

/// <summary>
/// An advertisement that covers the whole window through the modal queue. It can be shown once; it opens when
/// the queue shows it, and its close (by button or Escape) ends it.
/// </summary>
public abstract class FullScreenAd
{
    private ModalDialog? _dialog;
    private bool _shown;
    private bool _failed;

    private protected FullScreenAd(AdvertisingService service, string adUnitId, HouseAd content, AdFormats format)
    {
        Service = service;
        AdUnitId = adUnitId;
        Content = content;
        Format = format;
    }

    public string AdUnitId { get; }

    public HouseAd Content { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The dialog while the advertisement is on show.</summary>
    public ModalDialog? Dialog => _dialog is { IsClosed: false } ? _dialog : null;

    /// <summary>Real time at which the queue first showed it; null before.</summary>
    public double? OpenedAt { get; private set; }

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    private protected AdvertisingService Service { get; }

    private protected AdFormats Format { get; }

    internal bool IsFinished => _failed || _dialog is { IsClosed: true } || IsDestroyed;

    /// <summary>Loaded, never shown and not destroyed.</summary>
    public bool CanShowAd() => !_shown && !IsDestroyed;

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        if (_dialog is { IsClosed: false } open)
        {
            open.Closed -= Closed;
            open.Close();
        }
        Service.Record(AdUnitId, "destroyed");
        Service.Forget(this);
    }

    /// <summary>Queues the dialog; a failure to show is raised in a later frame instead.</summary>
    private protected void BeginShow()
    {
        string? refusal = IsDestroyed ? "The ad has been destroyed."
            : _shown ? "The ad has already been shown."
            : (Service.Faults.ShowFailure & Format) != 0 ? "The ad could not be shown."
            : null;
        _shown = true;
        if (refusal is not null)
        {
            _failed = true;
            var error = new AdError(AdError.NotReady, refusal);
            Service.Record(AdUnitId, "failed to show: " + refusal);
            Service.Later(0, () => Raise(() => OnAdFullScreenContentFailed?.Invoke(error)));
            return;
        }
        var dialog = new ModalDialog(Service.Texts[Content.TitleKey]) { FullWindow = true, Badge = "Ad", Picture = Content.Picture };
        dialog.AddButton(Service.Texts["ad_learn_more"], () =>
        {
            Service.Record(AdUnitId, "clicked");
            Raise(() => OnAdClicked?.Invoke());
        });
        Fill(dialog);
        dialog.Closed += Closed;
        _dialog = Service.ShowDialog(dialog);
        Service.Showing(this);
    }

    /// <summary>Adds the format's own buttons and sets its first body.</summary>
    private protected abstract void Fill(ModalDialog dialog);

    /// <summary>Once a frame while queued or on show, after it opened.</summary>
    private protected abstract void Tick(ModalDialog dialog, double secondsOpen);

    /// <summary>Interstitials raise their events from a worker thread; rewarded ones follow the service's option.</summary>
    private protected void Raise(Action raise) => Service.Deliver(raise, fromWorker: Format == AdFormats.Interstitial);

    internal void Step(double now)
    {
        if (_dialog is not { IsClosed: false } dialog) return;
        if (OpenedAt is null)
        {
            if (!ReferenceEquals(Service.World.Modals.Current, dialog)) return;
            OpenedAt = now;
            Service.Record(AdUnitId, "opened");
            Raise(() => OnAdFullScreenContentOpened?.Invoke());
            Raise(() => OnAdImpressionRecorded?.Invoke());
            // House advertisements earn nothing.
            Raise(() => OnAdPaid?.Invoke(new AdValue(0, "USD")));
        }
        Tick(dialog, now - OpenedAt.Value);
    }

    private void Closed()
    {
        Service.Record(AdUnitId, "closed");
        Raise(() => OnAdFullScreenContentClosed?.Invoke());
    }
}
