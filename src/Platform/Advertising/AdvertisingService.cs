using System.Globalization;
using YelkRun.Platform.Advertising.Consent;
using YelkRun.Engine.Overlays;
using YelkRun.Engine.Runtime;

namespace YelkRun.Platform.Advertising;

/// <summary>
/// The advertising service of this platform. No network is reachable, so it serves the game's own house
/// advertisements, clearly marked "Ad": a banner strip, full-window interstitials and rewarded advertisements
/// shown through the modal queue. Loads take 0.5 to 1.5 s of real time; completions and events come on the main
/// thread during a later frame, or from a worker thread where the mobile services would raise them there.
/// </summary>
public sealed class AdvertisingService : IFrameStep
{
    private const int EventsKept = 12;

    private readonly List<DueAction> _due = new();
    private readonly List<FullScreenAd> _showing = new();
    private readonly List<object> _units = new();
    private readonly LinkedList<string> _events = new();
    private bool _raiseOnMainThread;
    private bool _starting;
    private int _nextHouseAd;

    internal AdvertisingService(World world, AdFaultPlan? faults)
    {
        World = world;
        Faults = faults ?? new AdFaultPlan();
        Texts = new ServiceTexts(world.Localization);
        Mediation = new MediationConsent();
        Consent = new ConsentService(this);
    }

    public World World { get; }

    public AdFaultPlan Faults { get; set; }

    /// <summary>The game's own advertisements, shown in turn.</summary>
    public List<HouseAd> HouseAds { get; } = new();

    public MediationConsent Mediation { get; }

    public ConsentService Consent { get; }

    public bool IosAppPauseOnBackground { get; set; }

    /// <summary>Whether events and completions come on the main thread; otherwise they come from a worker thread.</summary>
    public bool RaiseAdEventsOnTarskMainThread
    {
        get => _raiseOnMainThread;
        set
        {
            if (Faults.MainThreadOptionThrows) throw new InvalidOperationException("The main-thread option cannot be set now.");
            _raiseOnMainThread = value;
        }
    }

    public RequestConfiguration RequestConfiguration { get; private set; } = new();

    public bool IsInitialized { get; private set; }

    public float ApplicationVolume { get; private set; } = 1f;

    /// <summary>The last events of every unit, newest last, for the ad inspector.</summary>
    public IReadOnlyCollection<string> RecentEvents => _events;

    internal ServiceTexts Texts { get; }

    public void SetRequestConfiguration(RequestConfiguration configuration)
    {
        if (Faults.RequestConfigurationThrows) throw new InvalidOperationException("The request configuration was refused.");
        RequestConfiguration = configuration;
    }

    public void SetApplicationVolume(float volume) => ApplicationVolume = Math.Clamp(volume, 0f, 1f);

    /// <summary>Starts the service; the completion reports each mediation adapter.</summary>
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        if (Faults.StartThrows) throw new InvalidOperationException("The advertising service could not be started.");
        if (IsInitialized || _starting)
        {
            Later(0, () => Deliver(() => onComplete(Status())));
            return;
        }
        _starting = true;
        Later(0, () =>
        {
            IsInitialized = true;
            _starting = false;
            Record("service", "started");
            Deliver(() => onComplete(Status()));
        });
    }

    public void OpenAdInspector(Action<AdError?> onComplete)
    {
        if (!IsInitialized)
        {
            Later(0, () => Deliver(() => onComplete(new AdError(AdError.InternalError, "The advertising service has not been started."))));
            return;
        }
        World.Modals.Show(AdInspector.Dialog(this, _units));
        Later(0, () => Deliver(() => onComplete(null)));
    }

    public BannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        var view = new BannerView(this, adUnitId, size, position);
        _units.Add(view);
        return view;
    }

    public void LoadInterstitial(string adUnitId, AdRequest request, Action<InterstitialAd?, AdError?> onLoaded) =>
        LoadFullScreen(adUnitId, request, AdFormats.Interstitial, content => new InterstitialAd(this, adUnitId, content),
            onLoaded);

    public void LoadRewarded(string adUnitId, AdRequest request, Action<RewardedAd?, AdError?> onLoaded) =>
        LoadFullScreen(adUnitId, request, AdFormats.Rewarded, content => new RewardedAd(this, adUnitId, content), onLoaded);

    private void LoadFullScreen<T>(string adUnitId, AdRequest request, AdFormats format, Func<HouseAd, T> make,
        Action<T?, AdError?> onLoaded) where T : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(request);
        Record(adUnitId, "loading");
        LoadLater(format, content =>
        {
            var ad = make(content);
            _units.Add(ad);
            Record(adUnitId, "loaded " + content.Name);
            Deliver(() => onLoaded(ad, null));
        }, error =>
        {
            Record(adUnitId, "failed to load: " + error.Message);
            Deliver(() => onLoaded(null, error));
        });
    }

    /// <summary>Picks the next house advertisement after the load time, or the failure the plan asks for.</summary>
    internal void LoadLater(AdFormats format, Action<HouseAd> loaded, Action<AdError> failed)
    {
        var seconds = World.Random.Range(0.5f, 1.5f);
        Later(seconds, () =>
        {
            if (!IsInitialized) failed(new AdError(AdError.InternalError, "The advertising service has not been started."));
            else if ((Faults.LoadError & format) != 0) failed(new AdError(AdError.NetworkError, "Network error."));
            else if ((Faults.NoFill & format) != 0 || HouseAds.Count == 0) failed(new AdError(AdError.NoFill, "No fill."));
            else loaded(HouseAds[_nextHouseAd++ % HouseAds.Count]);
        });
    }

    /// <summary>Hands an event or completion to its handler: at once on the main thread when asked, else from a worker.</summary>
    internal void Deliver(Action raise, bool fromWorker = false)
    {
        if (fromWorker || !_raiseOnMainThread || Faults.EventsOnWorkerThread) WorkerThread.Run(raise, World.Log);
        else raise();
    }

    internal void Later(double realSeconds, Action action) =>
        _due.Add(new DueAction(World.Clock.RealTime + realSeconds, World.Clock.Frame, action));

    internal void Showing(FullScreenAd ad) => _showing.Add(ad);

    internal void Forget(object unit)
    {
        _units.Remove(unit);
        if (unit is FullScreenAd ad) _showing.Remove(ad);
    }

    internal void Record(string unit, string what)
    {
        _events.AddLast(string.Create(CultureInfo.InvariantCulture, $"{World.Clock.RealTime:0.0} s  {unit}: {what}"));
        while (_events.Count > EventsKept) _events.RemoveFirst();
    }

    internal ModalDialog ShowDialog(ModalDialog dialog) => World.Modals.Show(dialog);

    /// <summary>Once a frame: due loads and answers, then the shown advertisements' countdowns.</summary>
    void IFrameStep.Step()
    {
        var now = World.Clock.RealTime;
        var frame = World.Clock.Frame;
        for (var i = 0; i < _due.Count; i++)
        {
            var due = _due[i];
            if (due.AskedInFrame >= frame || due.DueAt > now + 1e-9) continue;
            _due.RemoveAt(i--);
            try
            {
                due.Action();
            }
            catch (Exception failure)
            {
                World.Log.Exception(failure);
            }
        }
        for (var i = 0; i < _showing.Count; i++)
        {
            try
            {
                _showing[i].Step(now);
            }
            catch (Exception failure)
            {
                World.Log.Exception(failure);
            }
        }
        _showing.RemoveAll(static ad => ad.IsFinished);
    }

    private InitializationStatus Status()
    {
        // The mediation network's adapter only serves personalised advertisements to players who agreed to them.
        var mediationReady = Mediation.Get("gdpr.consent") == true;
        return new InitializationStatus(
        [
            new(World.PlatformTexts.HouseAdsAdapter, new AdapterStatus(AdapterState.Ready, "House advertisements from the game's own assets")),
            new("Tarsk.MediationAdapter", new AdapterStatus(mediationReady ? AdapterState.Ready : AdapterState.NotReady,
                mediationReady ? "Ready" : "Waiting for consent to personalised advertisements")),
        ]);
    }
}
