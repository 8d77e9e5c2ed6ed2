/*
 * Runs one store entry, from showing its price to taking the coins and recording the purchase.
 * Awake finds the save manager that the rest reads through Save, and Start fills in the labels and
 * the owned state. Update watches the coin total and refreshes the button when it moves. The flags
 * dCoin, mag and pinky decide what is sold, tested in that order, so an entry should have one of
 * them set.
 */
using System.Globalization;
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>
/// One store entry: a price in coins and a buy button for a double-coin item, a magnet item or the pink outfit.
/// A price equal to the coin total is affordable, for the button and for the purchase alike, and the button
/// follows the coin total whenever it changes.
/// </summary>
public sealed class StoreItemPrefab : Behaviour
{
    public SaveManager? saveManager;
    public MainMenuFunction? mainMenuFunction;
    public Image? itemImageHolder;
    public Label? itemPriceText;
    public Button? buyButton;
    public GameObject? notEnoughText;
    public GameObject? buyText;
    public GameObject? ownButton;
    public int itemPrice;
    public bool dCoin;
    public bool mag;
    public bool outfit;
    public bool pinky;
    public Label? ownNumberText;

    /// <summary>
    /// The coin total the button was last drawn for; Update compares against it.
    /// </summary>
    private int _coinsShown;

    private SaveManager Save => SceneField.Get(saveManager, nameof(saveManager));

    protected override void Awake()
    {
        // A manager that is no longer live is stored as null, so Save treats it as missing.
        saveManager = SaveManager.saveManager.IsLive() ? SaveManager.saveManager : null;
        mainMenuFunction = MainMenuFunction.menuFunction;
    }

    protected override void Start()
    {
        SceneField.Get(itemPriceText, nameof(itemPriceText)).Text = " " + Decimal(itemPrice);
        RefreshAffordability();
        if (dCoin) ShowOwned(Save.dCoin);
        else if (mag) ShowOwned(Save.mag);
        if (Save.pinky && pinky) ShowOutfitOwned();
    }

    protected override void Update()
    {
        // Catches spending elsewhere: if another entry takes the total from 150 to 50, an entry
        // priced 100 switches to "not enough" on its next update.
        if (Save.allCoins != _coinsShown) RefreshAffordability();
    }

    public static bool CanAfford(int price, int coins) => price <= coins;

    public void buy()
    {
        // Checked again here because the button may lag behind the total until the next Update. It
        // also keeps the subtraction from going below zero: 100 coins at price 100 leave 0.
        if (!CanAfford(itemPrice, Save.allCoins)) return;
        Log.Info("Can Buy Item");
        Save.allCoins -= itemPrice;
        if (dCoin)
        {
            Save.dCoin = Saturating.Add(Save.dCoin, 1);
            ShowOwned(Save.dCoin);
        }
        else if (mag)
        {
            Save.mag = Saturating.Add(Save.mag, 1);
            ShowOwned(Save.mag);
        }
        else if (pinky)
        {
            Save.pinky = true;
            ShowOutfitOwned();
        }
        // Redraws at once with the reduced total instead of waiting for Update.
        RefreshAffordability();
    }

    private void RefreshAffordability()
    {
        _coinsShown = Save.allCoins;
        var affordable = CanAfford(itemPrice, _coinsShown);
        SceneField.Get(buyButton, nameof(buyButton)).Interactable = affordable;
        SceneField.Get(buyText, nameof(buyText)).SetActive(affordable);
        SceneField.Get(notEnoughText, nameof(notEnoughText)).SetActive(!affordable);
    }

    private void ShowOwned(int count) => SceneField.Get(ownNumberText, nameof(ownNumberText)).Text = " " + Decimal(count);

    private void ShowOutfitOwned()
    {
        // Hides the whole button object, not just its interactable state, so a later affordability
        // refresh can't bring it back.
        SceneField.Get(buyButton, nameof(buyButton)).GameObject.SetActive(false);
        SceneField.Get(ownButton, nameof(ownButton)).SetActive(true);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
