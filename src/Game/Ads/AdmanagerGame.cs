namespace YelkRun.Ads;

/// <summary>
/// The run scene's side of advertising: the heart and double-coins offers on random timers, the crash screen's
/// continue offer, the reward of whichever was watched, and the interstitial before a restart.
/// </summary>
public sealed class AdmanagerGame : Behaviour
{
    public AdManager? admanager;
    public InventoryManager inventoryManager = null!;
    public PlayerMove playerMove = null!;
    public GameManager gameManager = null!;
    public bool reset;
    public bool heart;
    public bool coin;
    public float adHeartMinTimer = 60f;
    public float adHeartMaxTimer = 300f;
    public float adCurrntHeartTimer;
    public float adCoinMinTimer = 15f;
    public float adCoinMaxTimer = 150f;
    public float adCurrntCoinTimer;
    public float adTakeDownTimer;
    public bool canShowAd;
    public bool canShowInerAd;
    public bool checkedIfCanShow;
    public bool testing;
    public Button resetHeartAdButton = null!;
    public Button heartAdButton = null!;
    public Button doubleCoinsButton = null!;

    private Coroutine? _heartTakeDown;
    private Coroutine? _coinTakeDown;

    // The interstitial's close, its show failure and its absence all end the run here; only the first does.
    private bool _runEnded;

    // An offer stands for its take-down time but shows only while the run is being played: taken on the pause
    // menu its reward would unpause the run under the menu, and after a crash it would pay for a run that is over.
    private bool _heartOffered;
    private bool _coinOffered;

    private bool RunIsPlaying => gameManager.IsLive() && !gameManager.gameOver && !gameManager.isPause;

    protected override void Start()
    {
        admanager = FindWithTag("AdManager")?.GetComponent<AdManager>();
        if (admanager is not null) admanager.adm = this;
    }

    protected override void Update()
    {
        ShowOffers();
        if (!admanager.IsLive()) return;
        canShowAd = admanager.canShowAd;
        canShowInerAd = admanager.canShowInerAd;
        if (canShowAd && !checkedIfCanShow)
        {
            checkedIfCanShow = true;
            VideoAvailable();
        }
    }

    private void VideoAvailable()
    {
        if (testing)
        {
            _coinOffered = true;
            ShowOffers();
            return;
        }
        StartCoroutine(HeartAdButtonTimer());
        StartCoroutine(CoinAdButtonTimer());
        Log.Info("Rewarded ready");
    }

    private IEnumerator<Wait> HeartAdButtonTimer()
    {
        Log.Info("Start waiting for Ad heart Button");
        adCurrntHeartTimer = World.Random.Range(adHeartMinTimer, adHeartMaxTimer);
        yield return Wait.Seconds(adCurrntHeartTimer);
        _heartOffered = true;
        ShowOffers();
        _heartTakeDown = StartCoroutine(StopShowingHeartAdButton());
        Log.Info("heart Ad Wait Timer has ended");
    }

    private IEnumerator<Wait> CoinAdButtonTimer()
    {
        Log.Info("Start waiting for Ad Double Coin Button");
        adCurrntCoinTimer = World.Random.Range(adCoinMinTimer, adCoinMaxTimer);
        yield return Wait.Seconds(adCurrntCoinTimer);
        if (inventoryManager.doubleCoins)
        {
            StartCoroutine(CoinAdButtonTimer());
            Log.Info("Got to wait for coin ad");
            yield break;
        }
        _coinOffered = true;
        ShowOffers();
        _coinTakeDown = StartCoroutine(StopShowingCoinAdButton());
        Log.Info("Double Coin Ad Wait Timer has end");
    }

    private IEnumerator<Wait> StopShowingHeartAdButton()
    {
        Log.Info("Starting heart ad take down timer");
        yield return Wait.Seconds(adTakeDownTimer);
        Log.Info("Waited to long now taking heart ad down restarting the ad timer");
        _heartOffered = false;
        ShowOffers();
        adHeartMinTimer += 15f;
        adHeartMaxTimer += 30f;
        StartCoroutine(HeartAdButtonTimer());
    }

    private IEnumerator<Wait> StopShowingCoinAdButton()
    {
        Log.Info("Starting coin ad take down timer");
        yield return Wait.Seconds(adTakeDownTimer);
        Log.Info("Waited to long now taking coin ad down restarting the ad timer");
        _coinOffered = false;
        ShowOffers();
        adCoinMinTimer += 15f;
        adCoinMaxTimer += 30f;
        StartCoroutine(CoinAdButtonTimer());
    }

    /// <summary>Bound to the heart button.</summary>
    public void ShowAdHeart()
    {
        StopCoroutine(_heartTakeDown);
        _heartTakeDown = null;
        var shown = AskForRewardedAd();
        if (shown) Pending(ref heart);
        (_heartOffered, _coinOffered) = (false, false);
        ShowOffers();
        Log.Info("showing heart ad");
        if (shown) playerMove.isPause = true;
        adHeartMinTimer += 15f;
        adHeartMaxTimer += 30f;
        Offered();
        if (shown) gameManager.isPause = true;
    }

    /// <summary>Bound to the double-coins button.</summary>
    public void ShowAdCoin()
    {
        StopCoroutine(_coinTakeDown);
        _coinTakeDown = null;
        var shown = AskForRewardedAd();
        if (shown) Pending(ref coin);
        (_heartOffered, _coinOffered) = (false, false);
        ShowOffers();
        Log.Info("showing coin ad");
        if (shown) playerMove.isPause = true;
        adCoinMinTimer += 15f;
        adCoinMaxTimer += 30f;
        Offered();
        if (shown) gameManager.isPause = true;
    }

    /// <summary>Bound to the crash screen's continue button.</summary>
    public void ShowAdReset()
    {
        var shown = AskForRewardedAd();
        if (shown) Pending(ref reset);
        resetHeartAdButton.GameObject.SetActive(false);
        Log.Info("showing reset ad");
        if (shown) playerMove.isPause = true;
        Offered();
        if (shown) gameManager.isPause = true;
    }

    private void ShowOffers()
    {
        var playing = RunIsPlaying;
        SetShown(heartAdButton, _heartOffered && playing);
        SetShown(doubleCoinsButton, _coinOffered && playing);
    }

    private static void SetShown(Button button, bool shown)
    {
        if (button.GameObject.ActiveSelf != shown) button.GameObject.SetActive(shown);
    }

    /// <summary>At a crash with no heart to spend: offers the continue advertisement when one is ready.</summary>
    public void CheckToSee()
    {
        if (canShowAd) resetHeartAdButton.GameObject.SetActive(true);
    }

    /// <summary>Grants the reward of the advertisement that has just paid.</summary>
    public void RewardedPlayer()
    {
        Log.Info("Tarsk Ads Rewarded Ad Completed");
        if (reset)
        {
            Log.Info("Heart Added for reset");
            inventoryManager.AddItem();
            reset = false;
        }
        else if (coin)
        {
            coin = false;
            inventoryManager.DoubleCoinsOn();
        }
        else if (heart)
        {
            heart = false;
            inventoryManager.AddPickedUpHeart();
            Log.Info("heart added to use when u crash");
        }
        playerMove.isPause = false;
    }

    /// <summary>The restart button: the interstitial first, then the end of the run.</summary>
    public void ShowFullAd()
    {
        if (admanager.IsLive()) admanager.ShowInterstitialAd();
        else Reset();
    }

    /// <summary>Ends the run through the run manager's restart step, once.</summary>
    public void Reset()
    {
        if (_runEnded) return;
        _runEnded = true;
        Log.Info("back from iner ad");
        gameManager.Restart();
        Log.Info("Starting to Restart");
    }

    public void FailedToShow() => playerMove.isPause = false;

    /// <summary>Asks the manager to show the rewarded advertisement; false when none could be shown.</summary>
    private bool AskForRewardedAd() => admanager.IsLive() && admanager.ShowRewardedAd();

    /// <summary>A shown advertisement pays its own button's reward only: any earlier flag is dropped.</summary>
    private void Pending(ref bool flag)
    {
        (reset, coin, heart) = (false, false, false);
        flag = true;
    }

    private void Offered()
    {
        if (admanager.IsLive()) admanager.canShowAd = false;
        checkedIfCanShow = false;
    }
}
