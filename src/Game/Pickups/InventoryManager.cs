namespace YelkRun.Pickups;

/// <summary>
/// The run scene's keeper of hearts and of the two timed power-ups. Hearts mirror the save holder and every change
/// is written back and saved at once; the bought power-ups come up as buttons at the go sign; magnet and double
/// coins run on stacked timers that show and hide their icons.
/// </summary>
public sealed class InventoryManager : Behaviour
{
    private static readonly PerWorld<InventoryManager?> InventoryManagerSlot = new(null);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    public static InventoryManager? inventoryManager { get => InventoryManagerSlot.Value; set => InventoryManagerSlot.Value = value; }
#pragma warning restore IDE1006

    public SaveManager? saveManager;
    public GameManager? gameManager;
    public int hearts = 3;
    public GameObject? magnet;
    public float magTime = 15f;
    public GameObject? magnetPic;
    public int numberOfMagnets;
    public GameObject? magnetButton;
    public bool doubleCoins;
    public float DoubleCoinsTimer = 30f;
    public GameObject? x2CoinPic;
    public int numberOfDoubleCoinsPickUps;
    public GameObject? doubleCoinsButton;
    public bool usingPaidDCoin;
    public GameObject? errorMenu;
    public GameObject? errorPefabe;

    private const int MostStock = 1000000000;

    // Double-coin timers still waiting: coins count double until the last of them ends, also a spare one the
    // counting rule left running after the count reached 0.
    private int _doubleCoinTimersPending;

    // While the run is over (crashed or leaving) the bought power-ups are held: their buttons stay hidden and a
    // button that comes due then is kept for the resume, so no purchase is spent on a finished run.
    private bool _paidItemsHeld;
    private bool _doubleCoinsButtonDue;
    private bool _magnetButtonDue;

    /// <summary>The registered inventory; its absence is a scene fault that ends the caller's step.</summary>
    internal static InventoryManager Registered => SceneField.Get(inventoryManager, nameof(inventoryManager));

    private SaveManager Holder => SceneField.Get(saveManager, nameof(saveManager));

    protected override void Awake()
    {
        if (inventoryManager.IsLive() && inventoryManager != this)
        {
            SetErrorMenu("More then one inventory manager!!", 33, "Awake");
            return;
        }
        inventoryManager = this;
    }

    protected override void Start()
    {
        saveManager = SaveManager.saveManager;
        if (!saveManager.IsLive()) SetErrorMenu("no save manager set", 46, "Start");
        gameManager = GameManager.gameManager;
        if (!gameManager.IsLive()) SetErrorMenu("no game manager set", 51, "Start");
        hearts = Holder.hearts;
        numberOfMagnets = Math.Clamp(numberOfMagnets, 0, 100);
    }

    public void AddPickedUpHeart()
    {
        SetHearts(Saturating.Add(hearts, 1));
        Log.Info("just got new heart ");
    }

    public void AddItem()
    {
        SetHearts(Saturating.Add(hearts, 1));
        SceneField.Get(gameManager, nameof(gameManager)).canUsHeart = true;
        Log.Info("just got new heart ");
    }

    public void AddItemFromMenu()
    {
        SetHearts(Saturating.Add(hearts, 1));
        Log.Info("just got new heart from Menu");
    }

    public void UseItem()
    {
        SetHearts(Math.Clamp(hearts - 1, 0, MostStock));
        Log.Info("Have used an heart");
    }

    private void SetHearts(int count)
    {
        hearts = count;
        Holder.hearts = count;
        Holder.Save();
    }

    public void ChechIfHasPaidItems()
    {
        Log.Info("test1");
        if (Holder.dCoin >= 1) OfferDoubleCoinsButton();
        if (Holder.mag >= 1) OfferMagnetButton();
    }

    /// <summary>The run is over: hides the bought power-ups' buttons and keeps the ones shown for a resume.</summary>
    public void HoldPaidItems()
    {
        if (_paidItemsHeld) return;
        _paidItemsHeld = true;
        _doubleCoinsButtonDue = doubleCoinsButton is not null && doubleCoinsButton.ActiveSelf;
        _magnetButtonDue = magnetButton is not null && magnetButton.ActiveSelf;
        SceneField.Hide(doubleCoinsButton, nameof(doubleCoinsButton));
        SceneField.Hide(magnetButton, nameof(magnetButton));
    }

    /// <summary>The run goes on again: the buttons held since the crash come back.</summary>
    public void ReleasePaidItems()
    {
        if (!_paidItemsHeld) return;
        _paidItemsHeld = false;
        if (_doubleCoinsButtonDue) SceneField.Show(doubleCoinsButton, nameof(doubleCoinsButton));
        if (_magnetButtonDue) SceneField.Show(magnetButton, nameof(magnetButton));
        _doubleCoinsButtonDue = _magnetButtonDue = false;
    }

    private void OfferDoubleCoinsButton()
    {
        if (_paidItemsHeld) _doubleCoinsButtonDue = true;
        else SceneField.Show(doubleCoinsButton, nameof(doubleCoinsButton));
    }

    private void OfferMagnetButton()
    {
        if (_paidItemsHeld) _magnetButtonDue = true;
        else SceneField.Show(magnetButton, nameof(magnetButton));
    }

    private void WithdrawDoubleCoinsButton()
    {
        _doubleCoinsButtonDue = false;
        SceneField.Hide(doubleCoinsButton, nameof(doubleCoinsButton));
    }

    private void WithdrawMagnetButton()
    {
        _magnetButtonDue = false;
        SceneField.Hide(magnetButton, nameof(magnetButton));
    }

    public void UseMegnet()
    {
        if (!RunGoesOn()) return;
        WithdrawMagnetButton();
        Holder.mag = Math.Clamp(Holder.mag - 1, 0, MostStock);
        MegnetOn();
    }

    public void UseDoubleCoins()
    {
        if (!RunGoesOn()) return;
        WithdrawDoubleCoinsButton();
        usingPaidDCoin = true;
        Holder.dCoin = Math.Clamp(Holder.dCoin - 1, 0, MostStock);
        DoubleCoinsOn();
    }

    /// <summary>The bought power-ups act only while the run runs: not while it is over, nor while it is paused.</summary>
    private bool RunGoesOn() => !_paidItemsHeld && !(gameManager.IsLive() && gameManager.isPause);

    public void MegnetOn()
    {
        WithdrawMagnetButton();
        SceneField.Show(magnet, nameof(magnet));
        SceneField.Show(magnetPic, nameof(magnetPic));
        numberOfMagnets++;
        StartCoroutine(MegnetTimer());
        Log.Info("Picked Up Magnet");
    }

    /// <summary>Also runs one magnet timer (without showing the magnet); coins count double until its timers end.</summary>
    public void DoubleCoinsOn()
    {
        numberOfMagnets++;
        StartCoroutine(MegnetTimer());
        Log.Info("Picked Up Magnet");
        WithdrawDoubleCoinsButton();
        SceneField.Show(x2CoinPic, nameof(x2CoinPic));
        numberOfDoubleCoinsPickUps++;
        StartCoroutine(DoubleCoinStartTimer());
    }

    public IEnumerator<Wait> MegnetTimer()
    {
        Log.Info("Magnet timer started");
        yield return Wait.Seconds(magTime);
        numberOfMagnets--;
        if (numberOfMagnets >= 1)
        {
            StartCoroutine(MegnetTimer());
            yield break;
        }
        numberOfMagnets = 0;
        SceneField.Hide(magnet, nameof(magnet));
        SceneField.Hide(magnetPic, nameof(magnetPic));
        Log.Info("Magnet time up");
        if (Holder.mag >= 1) OfferMagnetButton();
    }

    public void ReStartMagnet() => StartCoroutine(MegnetTimer());

    public IEnumerator<Wait> DoubleCoinStartTimer()
    {
        _doubleCoinTimersPending++;
        doubleCoins = true;
        try
        {
            yield return Wait.Seconds(DoubleCoinsTimer);
        }
        finally
        {
            _doubleCoinTimersPending--;
        }
        numberOfDoubleCoinsPickUps--;
        if (numberOfDoubleCoinsPickUps >= 1)
        {
            RestartDoubleCoin();
            yield break;
        }
        numberOfDoubleCoinsPickUps = 0;
        if (_doubleCoinTimersPending == 0)
        {
            doubleCoins = false;
            SceneField.Hide(x2CoinPic, nameof(x2CoinPic));
        }
        Log.Info("Double Coins time up");
        if (Holder.dCoin >= 1) OfferDoubleCoinsButton();
    }

    public void RestartDoubleCoin()
    {
        Log.Info("Restarting Double Coin");
        StartCoroutine(DoubleCoinStartTimer());
    }

    public void SetErrorMenu(string error, int lineNumber, string caller) =>
        ErrorPanel.Report(this, errorMenu, errorPefabe, $"Code 5:  line {lineNumber}: {error} ({caller})");
}
