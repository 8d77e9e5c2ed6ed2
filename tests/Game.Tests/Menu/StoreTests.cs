/*
 * Checks buying in the store: price limits, the counts and coins kept in the save, and the refresh
 * of buttons and labels. OpenStore fills the save before the scene starts and presses the store
 * button, so each test begins with the panel open. Purchases go either through Press, which acts
 * like a player and steps a frame, or through a direct call to buy when the button may be
 * disabled.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class StoreTests
{
    private const string Magnet = "MagnetEntry";
    private const string DoubleCoins = "DoubleCoinEntry";

    /// <summary>
    /// The more callback runs after the defaults, so a test can override them. The caller disposes
    /// the returned world.
    /// </summary>
    private static MenuWorld OpenStore(int coins, Action<SaveManager>? more = null)
    {
        var menu = new MenuWorld(save =>
        {
            save.hasSetLocalBool = true;
            save.allCoins = coins;
            more?.Invoke(save);
        });
        menu.Press("StoreButton");
        return menu;
    }

    /// <summary>
    /// One coin below the price, the exact price and one above it: the exact price is enough and
    /// leaves 0 coins.
    /// </summary>
    [Theory]
    [InlineData(StorePanel.MagnetPrice - 1, false)]
    [InlineData(StorePanel.MagnetPrice, true)]
    [InlineData(StorePanel.MagnetPrice + 1, true)]
    public void An_entry_is_affordable_and_buys_exactly_when_the_coins_reach_its_price(int coins, bool affordable)
    {
        using var menu = OpenStore(coins, save => save.mag = 2);
        var buy = menu.Get<Button>($"{Magnet}/BuyButton");
        Assert.Equal(affordable, buy.Interactable);
        Assert.Equal(affordable, menu.Shown($"{Magnet}/BuyButton/BuyText"));
        Assert.Equal(!affordable, menu.Shown($"{Magnet}/BuyButton/NotEnoughText"));
        Assert.Equal($" {StorePanel.MagnetPrice}", menu.Get<Label>($"{Magnet}/Price/ItemPrice").Text);

        // Press would fail on a disabled button, so buy is called directly; the row below the
        // price then shows that buy itself refuses.
        menu.Get<StoreItemPrefab>(Magnet).buy();
        menu.Step();

        Assert.Equal(affordable ? coins - StorePanel.MagnetPrice : coins, menu.Save.allCoins);
        Assert.Equal(affordable ? 3 : 2, menu.Save.mag);
        Assert.Equal(affordable ? " 3" : " 2", menu.Get<Label>($"{Magnet}/Have/OwnNumber").Text);
        Assert.Equal("You have:", menu.Get<Label>($"{Magnet}/Have/HaveCaption").Text);
        Assert.Equal(affordable ? 1 : 0, menu.LogLines.Messages.Count(line => line == "Can Buy Item"));
    }

    [Fact]
    public void A_purchase_refreshes_the_other_entries_and_the_coin_labels()
    {
        using var menu = OpenStore(150);
        Assert.True(menu.Get<Button>($"{Magnet}/BuyButton").Interactable);

        menu.Press($"{DoubleCoins}/BuyButton");

        // 150 coins less the 50 left means a price of 100; the 50 no longer cover the magnet, nor
        // a second double coin.
        Assert.Equal(50, menu.Save.allCoins);
        Assert.Equal(1, menu.Save.dCoin);
        Assert.False(menu.Get<Button>($"{Magnet}/BuyButton").Interactable);
        Assert.True(menu.Shown($"{Magnet}/BuyButton/NotEnoughText"));
        Assert.False(menu.Get<Button>($"{DoubleCoins}/BuyButton").Interactable);
        Assert.Equal("50", menu.Get<Label>("ShopMaxCoin").Text);
        Assert.Equal("50", menu.Get<Label>("MaxCoin").Text);
    }

    [Fact]
    public void Coins_earned_while_the_store_is_open_make_an_entry_affordable()
    {
        using var menu = OpenStore(0);
        Assert.False(menu.Get<Button>($"{Magnet}/BuyButton").Interactable);

        // Only the save is changed here; the open entries must notice the new total within the
        // next frame.
        menu.Save.allCoins = 500;
        menu.Step();

        Assert.True(menu.Get<Button>($"{Magnet}/BuyButton").Interactable);
        Assert.True(menu.Shown($"{Magnet}/BuyButton/BuyText"));
        Assert.False(menu.Shown($"{Magnet}/BuyButton/NotEnoughText"));
    }

    [Fact]
    public void Buying_the_pink_outfit_marks_it_owned_and_the_outfit_page_offers_it()
    {
        using var menu = OpenStore(StorePanel.PinkOutfitPrice);
        menu.Press("ItemsOutfitsTab");
        Assert.True(menu.Shown("PinkOutfitEntry/BuyButton"));

        menu.Press("PinkOutfitEntry/BuyButton");

        Assert.True(menu.Save.pinky);
        Assert.Equal(0, menu.Save.allCoins);
        // The store and the outfit menu both have a PinkOutfitEntry, so the full path picks the
        // right one. Shown needs active parents too, so this is checked before leaving the store.
        Assert.False(menu.Shown("ShopMenu/OutfiteShopMenu/PinkOutfitEntry/BuyButton"));
        Assert.True(menu.Shown("ShopMenu/OutfiteShopMenu/PinkOutfitEntry/OwnButton"));

        menu.Press("ToOutfitMenuButton");
        menu.Press("BexaOutfitsButton");
        Assert.True(menu.Shown("BexaOutfitMenu/PinkOutfitEntry/UseButton"));
        Assert.False(menu.Shown("BexaOutfitMenu/PinkOutfitEntry/BuyButton"));
        Assert.False(menu.Shown("BexaOutfitMenu/PinkOutfitEntry/LockImage"));
    }

    [Fact]
    public void An_owned_pink_outfit_shows_as_owned_when_the_store_opens()
    {
        using var menu = OpenStore(1000, save => save.pinky = true);
        menu.Press("ItemsOutfitsTab");

        Assert.False(menu.Shown("ShopMenu/OutfiteShopMenu/PinkOutfitEntry/BuyButton"));
        Assert.True(menu.Shown("ShopMenu/OutfiteShopMenu/PinkOutfitEntry/OwnButton"));
    }
}
