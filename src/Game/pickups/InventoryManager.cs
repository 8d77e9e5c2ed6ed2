/*
 * Counts hearts and power-up timers for the run. Awake fills the static slot, then Start fetches
 * the save and game managers that the other methods reach through the fields. Heart changes pass
 * through SetHearts. Each power-up start raises a count and starts a coroutine; when its wait
 * ends, the coroutine takes one off and either starts another wait or switches the effect off,
 * offering the button again if bought stock remains.
 */
namespace YelkRun;

/// <summary>
/// The run scene's keeper of hearts and of the two timed power-ups. Hearts mirror the save holder and every change
/// is written back and saved at once; the bought power-ups come up as buttons at the go sign; magnet and double
/// coins run on stacked timers that show and hide their icons.
/// </summary>
public sealed class InventoryManager : Behaviour
{
    public static InventoryManager? inventoryManager;

    public SaveManager? saveManager;
    public GameManager? gameManager;
    public int hearts = 3;
    public GameObject? magnet;
    public float magTime = 15f;
    public GameObject? magnetPic;
    /// <summary>
    /// Magnet waits still owed; DoubleCoinsOn raises it too, and a positive scene value adds waits
    /// to the first pickup.
    /// </summary>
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

    /// <summary>
    /// Upper clamp when a heart or bought power-up is used; the methods that add hearts do not
    /// apply it.
    /// </summary>
    private const int MostStock = 1000000000;

    // Double-coin timers still waiting: coins count double until the last of them ends, also a spare one the
    // counting rule left running after the count reached 0.
    private int _doubleCoinTimersPending;

    /// <summary>The registered inventory; its absence is a scene fault that ends the caller's step.</summary>
    internal static InventoryManager Registered => SceneField.Get(inventoryManager, nameof(inventoryManager));

    private SaveManager Holder => SceneField.Get(saveManager, nameof(saveManager));

    protected override void Awake()
    {
        // A second instance reports itself and leaves the slot alone; an entry that is no longer
        // live is replaced.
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
        // Without a save manager Holder ends the step here, so hearts keeps its scene value and
        // the clamp below does not run.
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
        // The heart is stored before the game manager is needed, so a missing one does not lose
        // it.
        SetHearts(Saturating.Add(hearts, 1));
        SceneField.Get(gameManager, nameof(gameManager)).canUsHeart = true;
        Log.Info("just got new heart ");
    }

    /// <summary>
    /// Leaves canUsHeart alone and so needs only the save holder.
    /// </summary>
    public void AddItemFromMenu()
    {
        SetHearts(Saturating.Add(hearts, 1));
        Log.Info("just got new heart from Menu");
    }

    public void UseItem()
    {
        // At 0 hearts the count stays 0, and the save still happens.
        SetHearts(Math.Clamp(hearts - 1, 0, MostStock));
        Log.Info("Have used an heart");
    }

    private void SetHearts(int count)
    {
        // The holder must have the new count before Save is called on it.
        hearts = count;
        Holder.hearts = count;
        Holder.Save();
    }

    public void ChechIfHasPaidItems()
    {
        // Only shows buttons; with no stock a button stays as the scene has it.
        Log.Info("test1");
        if (Holder.dCoin >= 1) SceneField.Show(doubleCoinsButton, nameof(doubleCoinsButton));
        if (Holder.mag >= 1) SceneField.Show(magnetButton, nameof(magnetButton));
    }

    public void UseMegnet()
    {
        // Hidden before the stock goes down; MegnetTimer shows it again at the end if stock
        // remains.
        SceneField.Hide(magnetButton, nameof(magnetButton));
        Holder.mag = Math.Clamp(Holder.mag - 1, 0, MostStock);
        MegnetOn();
    }

    public void UseDoubleCoins()
    {
        SceneField.Hide(doubleCoinsButton, nameof(doubleCoinsButton));
        usingPaidDCoin = true;
        Holder.dCoin = Math.Clamp(Holder.dCoin - 1, 0, MostStock);
        DoubleCoinsOn();
    }

    public void MegnetOn()
    {
        SceneField.Hide(magnetButton, nameof(magnetButton));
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
        SceneField.Hide(doubleCoinsButton, nameof(doubleCoinsButton));
        SceneField.Show(x2CoinPic, nameof(x2CoinPic));
        numberOfDoubleCoinsPickUps++;
        StartCoroutine(DoubleCoinStartTimer());
    }

    public IEnumerator<Wait> MegnetTimer()
    {
        Log.Info("Magnet timer started");
        yield return Wait.Seconds(magTime);
        numberOfMagnets--;
        // A count of 2 drops to 1 and starts another full wait; a count of 1 drops to 0 and hides
        // the magnet.
        if (numberOfMagnets >= 1)
        {
            StartCoroutine(MegnetTimer());
            yield break;
        }
        numberOfMagnets = 0;
        SceneField.Hide(magnet, nameof(magnet));
        SceneField.Hide(magnetPic, nameof(magnetPic));
        Log.Info("Magnet time up");
        if (Holder.mag >= 1) SceneField.Show(magnetButton, nameof(magnetButton));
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
            // The finally also runs if the iterator is disposed during the wait, so a timer ended
            // that way does not stay counted as pending.
            _doubleCoinTimersPending--;
        }
        numberOfDoubleCoinsPickUps--;
        if (numberOfDoubleCoinsPickUps >= 1)
        {
            RestartDoubleCoin();
            yield break;
        }
        numberOfDoubleCoinsPickUps = 0;
        // With 30 s timers and pickups at 0 and 10 s, the first ends at 30 s and starts another.
        // The second ends at 40 s with the count at 0 but one timer pending, so coins stay doubled
        // until that one ends at 60 s.
        if (_doubleCoinTimersPending == 0)
        {
            doubleCoins = false;
            SceneField.Hide(x2CoinPic, nameof(x2CoinPic));
        }
        Log.Info("Double Coins time up");
        if (Holder.dCoin >= 1) SceneField.Show(doubleCoinsButton, nameof(doubleCoinsButton));
    }

    /// <summary>
    /// Leaves the pickup count alone, because the timer that just ended has already taken its one
    /// off.
    /// </summary>
    public void RestartDoubleCoin()
    {
        Log.Info("Restarting Double Coin");
        StartCoroutine(DoubleCoinStartTimer());
    }

    public void SetErrorMenu(string error, int lineNumber, string caller) =>
        ErrorPanel.Report(this, errorMenu, errorPefabe, $"Code 5:  line {lineNumber}: {error} ({caller})");
}
