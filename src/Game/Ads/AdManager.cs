/*
 * Carries advertising from the consent question to ads on screen and back into the run. Start or
 * FirstTimeStart leads through InitializeGoogleMobileAdsConsent and ConsentGathered to
 * InitializeGoogleMobileAds, and Initialized then requests the banner, the interstitial and the
 * rewarded ad. A loaded ad waits in its field until shown; a rewarded one is replaced as soon as
 * it closes or fails, an interstitial only when Update finds timeToLoadInerAd set in the main
 * menu. Callbacks of the service's start, loads and shows pass through RunOnMainThread, which
 * relies on the thread recorded in Awake and on Update to empty the queue.
 */
using System.Collections.Concurrent;
using System.Globalization;
using YelkRun.Platform.Advertising;

namespace YelkRun.Ads;

/// <summary>
/// The game's one gateway to the advertising service, kept for the whole process from the first menu load: it
/// starts the consent flow and then the service, keeps the banner, one interstitial for the restart and one
/// rewarded advertisement for the run's offers, and moves the service's callbacks onto the main thread.
/// </summary>
public sealed class AdManager : Behaviour
{
    /// <summary>
    /// Stays null until Initialized sets it to true, so MayRequest compares with true and holds
    /// back loads in the meantime.
    /// </summary>
    private static readonly PerWorld<bool?> IsInitializedSlot = new(null);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    internal static bool? _isInitialized { get => IsInitializedSlot.Value; set => IsInitializedSlot.Value = value; }
#pragma warning restore IDE1006
    /// <summary>
    /// True from just before Ads.Initialize until its callback, an early exit or an exception
    /// clears it, so a second call in between cannot start the service again.
    /// </summary>
    private static readonly PerWorld<bool> IsInitializingSlot = new(false);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    internal static bool _isInitializing { get => IsInitializingSlot.Value; set => IsInitializingSlot.Value = value; }
#pragma warning restore IDE1006
    private bool _isGatheringConsent;
    /// <summary>
    /// Set after the first gathering, failed or not, so later calls skip the consent flow and go
    /// straight to the check whether ads are allowed.
    /// </summary>
    private bool _hasFinishedConsent;
    private int _mainThreadId;
    private readonly ConcurrentQueue<Action?> _mainThreadActions;
    private static readonly PerWorld<AdManager?> AdManagerSlot = new(null);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    public static AdManager? adManager { get => AdManagerSlot.Value; set => AdManagerSlot.Value = value; }
#pragma warning restore IDE1006
    public SaveManager? saveManager;
    public AdmanagerGame? adm;
    private BannerView? _bannerView;
    private InterstitialAd? _interstitialAd;
    private RewardedAd? _rewardedAd;
    private GoogleMobileAdsConsentController? _consentController;
    private readonly string _adUnitIdBanner;
    private readonly string _adUnitIdInterstital;
    private readonly string _adUnitIdRewarded;
    /// <summary>
    /// True from a successful rewarded load until the next ShowRewardedAd, whether or not that call
    /// had anything to show.
    /// </summary>
    public bool canShowAd;
    public bool canShowInerAd;
    public bool noAdForVidoe;
    /// <summary>
    /// Set when an interstitial closes or fails on screen; Update turns it into a single load.
    /// </summary>
    public bool timeToLoadInerAd;
    /// <summary>
    /// Tells the closing handler whether the reward was earned; LoadRewardedAd clears it for the
    /// next ad.
    /// </summary>
    public bool watchedRewardedAd;
    public bool developmentBuild;
    public NoAdForReport? noAdForReport;

    public AdManager()
    {
        _mainThreadActions = new ConcurrentQueue<Action?>();
        _adUnitIdBanner = AdBuildSettings.BannerUnitId;
        _adUnitIdInterstital = AdBuildSettings.InterstitialUnitId;
        _adUnitIdRewarded = AdBuildSettings.RewardedUnitId;
    }

    internal BannerView? BannerView => _bannerView;

    internal InterstitialAd? InterstitialAd => _interstitialAd;

    internal RewardedAd? RewardedAd => _rewardedAd;

    private AdvertisingService Ads => World.Ads;

    /// <summary>Loads are asked for only once the service has started and while the player's consent allows it.</summary>
    private bool MayRequest => _isInitialized == true && Ads.Consent.CanRequestAds();

    /// <summary>
    /// Decides whether the service may be started; a missing or destroyed controller counts as no.
    /// </summary>
    private bool ControllerAllowsAds => _consentController.IsLive() && _consentController.CanRequestAds;

    protected override void Awake()
    {
        // Recorded before anything else because RunOnMainThread compares against it; until then
        // the field is 0, which matches no managed thread.
        _mainThreadId = Environment.CurrentManagedThreadId;
        // A live manager from an earlier load wins: this copy removes its own game object and
        // leaves the slot as it is.
        if (adManager.IsLive() && adManager != this)
        {
            Destroy(GameObject);
            return;
        }
        adManager = this;
        World.DontDestroyOnLoad(GameObject);
        HouseAds.Register(World);
        if (World.Device.IsDevelopmentBuild) developmentBuild = true;
    }

    protected override void Start()
    {
        Log.Info("first Starting ads");
        saveManager = SaveManager.saveManager;
        try
        {
            _consentController = GoogleMobileAdsConsentController.consentController;
        }
        catch (Exception failure)
        {
            SetErrorMenu(failure.Message, 98, "Start");
        }
        Ads.IosAppPauseOnBackground = true;
        try
        {
            // A failure is only logged, since RunOnMainThread moves the callbacks to the main
            // thread by itself.
            Ads.RaiseAdEventsOnTarskMainThread = true;
        }
        catch (Exception failure)
        {
            Log.Error($"[Error AdManager.Start] Failed to set RaiseAdEventsOnTarskMainThread. {failure}");
        }
        try
        {
            // Set ahead of the consent call at the end of Start, which can lead to the first ad
            // requests.
            Ads.SetRequestConfiguration(new RequestConfiguration { TestDeviceIds = { AdBuildSettings.TestDeviceId } });
        }
        catch (Exception failure)
        {
            SetErrorMenu(failure.Message, 128, "Start");
        }

        Log.Info("Checking if can show ads");
        // Without a confirmed language the consent flow does not begin here; FirstTimeStart is the
        // way in later.
        if (saveManager is null || !saveManager.hasSetLocalBool)
        {
            Log.Info("Ads save has not been set");
            return;
        }
        Log.Info("starting to show ads");
        InitializeGoogleMobileAdsConsent();
    }

    protected override void Update()
    {
        // Runs until the queue is empty, including actions queued meanwhile; each is caught on its
        // own, so one failure does not hold back the rest.
        while (_mainThreadActions.TryDequeue(out var action))
        {
            if (action is null) continue;
            try
            {
                action();
            }
            catch (Exception failure)
            {
                Log.Error($"[Error AdManager.Update] Main thread action failed. {failure}");
            }
        }

        // The queue above is emptied in every scene, while the renewal of references and the
        // interstitial load below belong to the main menu.
        if (World.Scenes.ActiveSceneName != GameScenes.MainMenuName) return;
        if (!saveManager.IsLive()) saveManager = SaveManager.saveManager;
        if (!_consentController.IsLive()) _consentController = GoogleMobileAdsConsentController.consentController;
        if (timeToLoadInerAd)
        {
            // Cleared before the load, so one closed ad leads to one request rather than one per
            // frame.
            timeToLoadInerAd = false;
            Log.Info("time to load inter ad");
            LoadInterstitialAd();
        }
    }

    /// <summary>Bound to a control, and reached through the privacy entry's first start.</summary>
    public void FirstTimeStart() => InitializeGoogleMobileAdsConsent();

    private void InitializeGoogleMobileAdsConsent()
    {
        if (_isGatheringConsent) return;
        if (!_hasFinishedConsent)
        {
            // Neither flag is set on this path, so a later call can try again once Update has
            // found a controller.
            if (!_consentController.IsLive())
            {
                Log.Error("[Error AdManager.InitializeGoogleMobileAdsConsent] Consent controller is null.");
                return;
            }
            _isGatheringConsent = true;
            _consentController.GatherConsent(ConsentGathered);
            return;
        }
        if (ControllerAllowsAds) InitializeGoogleMobileAds();
    }

    private void ConsentGathered(string? error)
    {
        _isGatheringConsent = false;
        // A failed gathering counts as finished too; the controller still has the last word below,
        // so ads can start despite the error if it allows them.
        _hasFinishedConsent = true;
        if (error is not null)
        {
            var text = "Failed to gather consent with error: " + error;
            Log.Error(text);
            SetErrorMenu(text, 230, "InitializeGoogleMobileAdsConsent");
        }
        else
        {
            Log.Info("Google Mobile Ads consent updated: " + Ads.Consent.ConsentStatus);
        }
        if (ControllerAllowsAds) InitializeGoogleMobileAds();
    }

    private void InitializeGoogleMobileAds()
    {
        if (_isInitialized == true || _isInitializing) return;
        // However it is reached, the service never starts before the player's answer allows advertising.
        if (!Ads.Consent.CanRequestAds()) return;
        _isInitializing = true;
        try
        {
            MediationConsentKeys.Apply(World);
            if (noAdForVidoe)
            {
                // Clearing the flag lets a later call start the service once noAdForVidoe is off;
                // until then _isInitialized is not true and MayRequest refuses the loads.
                _isInitializing = false;
                return;
            }
            Ads.Initialize(status => RunOnMainThread(() => Initialized(status)));
        }
        catch (Exception failure)
        {
            _isInitializing = false;
            SetErrorMenu(failure.Message, 309, "InitializeGoogleMobileAds");
        }
    }

    private void Initialized(InitializationStatus status)
    {
        // Adapter states are only logged; one that is not ready does not hold back the loads
        // below.
        foreach (var (name, adapter) in status.GetAdapterStatusMap())
        {
            if (adapter.InitializationState == AdapterState.NotReady) Log.Info("Adapter: " + name + " not ready.");
            else if (adapter.InitializationState == AdapterState.Ready) Log.Info("Adapter: " + name + " is initialized.");
        }
        // Must come before the three loads, since MayRequest checks it and would turn them away.
        _isInitialized = true;
        _isInitializing = false;
        Ads.SetApplicationVolume(0.5f);
        Log.Info("Ads Initialize loading ads");
        LoadBannerAd();
        LoadInterstitialAd();
        LoadRewardedAd();
    }

    public void OpenAdInspector()
    {
        Log.Info("Opening ad Inspector.");
        Ads.OpenAdInspector(error => RunOnMainThread(() =>
            Log.Info(error is not null ? "Ad Inspector failed to open with error: " + error : "Ad Inspector opened successfully.")));
    }

    public void OpenPrivacyOptions()
    {
        if (!_consentController.IsLive()) return;
        _consentController.ShowPrivacyOptionsForm(error =>
        {
            if (error is null)
            {
                Log.Info("Privacy form opened successfully.");
                return;
            }
            var text = "Failed to show consent privacy form with error: " + error;
            Log.Error(text);
            SetErrorMenu(text, 341, "OpenPrivacyOptions");
        });
    }

    public void CreateBannerView()
    {
        Log.Info("Creating banner view");
        if (_bannerView is not null) DestroyAd();
        _bannerView = Ads.CreateBannerView(_adUnitIdBanner, AdSize.Banner, AdPosition.Bottom);
    }

    /// <summary>
    /// Loads an advertisement into the banner once a language was confirmed. Asked for before the service has
    /// started or while consent does not allow it, it waits: the service's start loads the banner.
    /// </summary>
    public void LoadBannerAd()
    {
        if (saveManager is null || !saveManager.hasSetLocalBool) return;
        if (!MayRequest)
        {
            Log.Info("Banner ad waits for consent and the advertising service.");
            return;
        }
        // The view is kept between loads, so a later call only puts a new ad into it;
        // CreateBannerView fills the field when it is null, which is why the use below may assume
        // a view.
        if (_bannerView is null) CreateBannerView();
        Log.Info("Loading banner ad.");
        _bannerView!.LoadAd(new AdRequest());
    }

    public void DestroyAd()
    {
        if (_bannerView is null) return;
        Log.Info("Destroying banner view.");
        _bannerView.Destroy();
        // Forgetting the view makes the next LoadBannerAd build a new one.
        _bannerView = null;
    }

    public void LoadInterstitialAd()
    {
        // The held ad goes even when no request is allowed, so the field stays null until
        // InterstitialLoaded stores a new one.
        if (_interstitialAd is not null)
        {
            _interstitialAd.Destroy();
            _interstitialAd = null;
        }
        if (!MayRequest) return;
        Log.Info("Loading the interstitial ad.");
        Ads.LoadInterstitial(_adUnitIdInterstital, new AdRequest(), (ad, error) => RunOnMainThread(() => InterstitialLoaded(ad, error)));
    }

    private void InterstitialLoaded(InterstitialAd? ad, AdError? error)
    {
        if (ad is not null && error is null)
        {
            // Loads can overlap: if two are asked for before either answers, the second answer
            // destroys the first ad and takes its place, so only one is held.
            _interstitialAd?.Destroy();
            _interstitialAd = ad;
            canShowInerAd = true;
            RegisterReloadHandler(ad);
            return;
        }
        // An ad that arrives together with an error is not kept; it is destroyed and the load is
        // reported as failed.
        ad?.Destroy();
        Failed("interstitial ad failed to load an ad with error : " + error, 412, "LoadInterstitialAd");
    }

    public void ShowInterstitialAd()
    {
        if (_interstitialAd is not null && _interstitialAd.CanShowAd())
        {
            canShowInerAd = false;
            Log.Info("Showing interstitial ad.");
            _interstitialAd.Show();
            return;
        }
        canShowInerAd = false;
        Log.Warning("Interstitial ad is not ready yet.");
        Log.Info("cant iner ad");
        // With no ad on screen no closing handler will run, so the reset that normally follows
        // closing happens here at once.
        if (adm.IsLive()) adm.Reset();
        Log.Info("cant iner ad 2");
    }

    public void LoadRewardedAd()
    {
        if (_rewardedAd is not null)
        {
            _rewardedAd.Destroy();
            _rewardedAd = null;
        }
        watchedRewardedAd = false;
        if (!MayRequest) return;
        Ads.LoadRewarded(_adUnitIdRewarded, new AdRequest(), (ad, error) => RunOnMainThread(() => RewardedLoaded(ad, error)));
    }

    private void RewardedLoaded(RewardedAd? ad, AdError? error)
    {
        if (ad is not null && error is null)
        {
            _rewardedAd?.Destroy();
            _rewardedAd = ad;
            canShowAd = true;
            RegisterEventHandlers(ad);
            return;
        }
        ad?.Destroy();
        Failed("Rewarded ad failed to load an ad with error : " + error, 450, "LoadRewardedAd");
    }

    /// <summary>
    /// Shows the rewarded advertisement with the reward handler. One that cannot be shown lets the run go on
    /// and is replaced, so the run's offers come back. True when it is on its way to the screen.
    /// </summary>
    public bool ShowRewardedAd()
    {
        var shown = false;
        if (_rewardedAd is not null && _rewardedAd.CanShowAd())
        {
            _rewardedAd.Show(_ => RunOnMainThread(Rewarded));
            shown = true;
        }
        else
        {
            var buttons = FindWithTag("AdmanagerGame")?.GetComponent<AdmanagerGame>();
            Log.Info("bad ad");
            // The run's pause is lifted here because no closing handler will do it when nothing is
            // shown.
            if (buttons?.playerMove is { } player) player.isPause = false;
            // Only a held ad that cannot be shown is replaced; with none held, this call requests
            // nothing.
            if (_rewardedAd is not null) LoadRewardedAd();
        }
        canShowAd = false;
        return shown;
    }

    private void Rewarded()
    {
        FindWithTag("AdmanagerGame")?.GetComponent<AdmanagerGame>()?.RewardedPlayer();
        // Read by the closing handler, which then leaves the player's own pause alone.
        watchedRewardedAd = true;
    }

    /// <summary>Adds one entry to the on-screen error list and logs it as an error.</summary>
    public void SetErrorMenu(string error, int lineNumber, string caller)
    {
        var text = string.Create(CultureInfo.InvariantCulture, $"{GameObject.Name}:  ({caller}) line {lineNumber}: {error}");
        try
        {
            if (noAdForReport.IsLive()) noAdForReport.AdErorr(text);
        }
        finally
        {
            // Logged from the finally block, so the entry reaches the log even when the on-screen
            // list throws; that exception still goes on to the caller.
            Log.Error(text);
        }
    }

    /// <summary>Runs the action on the main thread: at once when called there, else in the next frame step.</summary>
    internal void RunOnMainThread(Action? action)
    {
        // A call on the main thread can overtake queued work: if a worker thread queued A and the
        // main thread then passes B, B runs at once and A in the next Update. An exception from B
        // reaches its caller, one from A is caught in Update.
        if (Environment.CurrentManagedThreadId != _mainThreadId)
        {
            _mainThreadActions.Enqueue(action);
            return;
        }
        action?.Invoke();
    }

    // Every handler goes through the queue: whichever thread the service raises it on, game objects are touched
    // only on the main thread.
    private void RegisterEventHandlers(RewardedAd ad)
    {
        ad.OnAdPaid += value => RunOnMainThread(() =>
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Rewarded ad paid {0} {1}.", value.Value, value.CurrencyCode)));
        ad.OnAdImpressionRecorded += () => RunOnMainThread(() => Log.Info("Rewarded ad recorded an impression."));
        ad.OnAdClicked += () => RunOnMainThread(() => Log.Info("Rewarded ad was clicked."));
        ad.OnAdFullScreenContentOpened += () => RunOnMainThread(() => Log.Info("Rewarded ad full screen content opened."));
        ad.OnAdFullScreenContentClosed += () => RunOnMainThread(() =>
        {
            var gameManager = FindWithTag("GameManager")?.GetComponent<GameManager>();
            // Without a reward both the player's and the run manager's pause are lifted; with one,
            // only the run manager's is lifted here.
            if (!watchedRewardedAd)
            {
                if (gameManager is not null) gameManager.isPause = false;
                if (adm.IsLive() && adm.playerMove is { } player) player.isPause = false;
            }
            if (gameManager is not null) gameManager.isPause = false;
            // Comes last because it resets watchedRewardedAd, which the branch above reads.
            LoadRewardedAd();
        });
        ad.OnAdFullScreenContentFailed += error => RunOnMainThread(() =>
        {
            var text = "Rewarded ad failed to open full screen content with error : " + error;
            PopUpAndLog(text);
            // The failed ad is destroyed and a new one requested, as after a normal close.
            LoadRewardedAd();
            SetErrorMenu(text, 556, "RegisterEventHandlers");
            if (adm.IsLive() && adm.playerMove is { } player) player.isPause = false;
            // The run manager's pause goes too, or the run would stay paused with nothing on screen.
            var gameManager = FindWithTag("GameManager")?.GetComponent<GameManager>();
            if (gameManager is not null) gameManager.isPause = false;
        });
    }

    private void RegisterReloadHandler(InterstitialAd interstitialAd)
    {
        interstitialAd.OnAdFullScreenContentClosed += () => RunOnMainThread(() =>
        {
            canShowInerAd = false;
            if (adm.IsLive()) adm.Reset();
            Log.Info("Interstitial Ad full screen content closed 2.");
            // Only marks the load as due, so the next interstitial is requested in the main menu
            // and not in the middle of a run.
            timeToLoadInerAd = true;
        });
        interstitialAd.OnAdFullScreenContentFailed += error => RunOnMainThread(() =>
        {
            canShowInerAd = false;
            // The reset happens on failure as well, so the restart does not depend on the ad
            // having been seen.
            if (adm.IsLive()) adm.Reset();
            Failed("Interstitial ad failed to open full screen content with error : " + error, 606, "RegisterReloadHandler");
            timeToLoadInerAd = true;
        });
    }

    /// <summary>Shows the text in the consent controller's pop-up, logs it as an error and adds the entry.</summary>
    private void Failed(string text, int lineNumber, string caller)
    {
        PopUpAndLog(text);
        SetErrorMenu(text, lineNumber, caller);
    }

    private void PopUpAndLog(string text)
    {
        // Without a live controller the pop-up is skipped and the text still reaches the log.
        if (_consentController.IsLive()) _consentController.UpdateErrorPopup(text);
        Log.Error(text);
    }
}
