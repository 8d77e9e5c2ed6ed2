/*
 * Builds the store panel and hands its parts to the menu. Build lays out the heading, the wallet
 * and two tab buttons, then two pages that fill the same area, with the outfit page starting
 * hidden. Entry makes one item box and connects its widgets to a StoreItemPrefab, which handles
 * price display and buying from then on. A callback passed to Entry sets the flags that tell the
 * component what it sells.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>The store: an item page (double coins, magnet) and an outfit page (the pink outfit), priced in coins.</summary>
internal static class StorePanel
{
    /// <summary>
    /// Prices are in coins and reach the entry through itemPrice, which is used both for the label
    /// and for the purchase.
    /// </summary>
    public const int DoubleCoinPrice = 100;
    public const int MagnetPrice = 120;
    public const int PinkOutfitPrice = 300;

    public static void Build(UiKit ui, GameObject area, MainMenuFunction menu)
    {
        var panel = ui.Panel(area, "ShopMenu", new Vector2(700f, 560f));
        menu.shopMenu = panel;
        ui.Text(panel, "Heading", "menu_store", new Vector2(0.5f, 0f), new Vector2(300f, 60f), new Vector2(0f, 16f), 44f);
        ui.Close(panel, menu.ShopMenu);

        var wallet = ui.Box(panel, "Wallet", Vector2.Zero, new Vector2(180f, 50f), new Vector2(20f, 20f));
        ui.Picture(wallet, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(36f, 36f), MenuArt.Coin).Roundness = 1f;
        // The field starts 46 in, past the 36 wide coin icon, and its 134 width ends exactly at
        // the wallet's 180.
        menu.shopMaxCoinText = ui.Field(wallet, "ShopMaxCoin", new Vector2(0f, 0.5f), new Vector2(134f, 44f),
            new Vector2(46f, 0f), 32f);
        menu.shopMaxCoinText.Alignment = TextAnchor.MiddleLeft;

        ui.Button(panel, "ItemsOutfitsTab", "store_items_outfits", Vector2.Zero, new Vector2(260f, 50f), new Vector2(20f, 88f),
            menu.OutfiteShopAndItemShop, UiKit.SecondaryColor);
        ui.Button(panel, "ToOutfitMenuButton", "store_wear_outfits", Vector2.Zero, new Vector2(260f, 50f), new Vector2(296f, 88f),
            menu.ShopMenuToOutFiteMenu, UiKit.SecondaryColor);

        var items = Page(ui, panel, "ItemShopMenu");
        menu.itemShopMenu = items;
        Entry(ui, items, "DoubleCoinEntry", "item_double_coins", new Vector2(0.25f, 0.5f), DoubleCoinPrice, MenuArt.DoubleCoinPic,
            entry => entry.dCoin = true);
        Entry(ui, items, "MagnetEntry", "item_magnet", new Vector2(0.75f, 0.5f), MagnetPrice, MenuArt.MagnetPic,
            entry => entry.mag = true);

        var outfits = Page(ui, panel, "OutfiteShopMenu");
        // Both pages have the same position and size, so just one may be visible at a time; the
        // item page is the one shown first.
        outfits.SetActive(false);
        menu.outfiteShopMenu = outfits;
        Entry(ui, outfits, "PinkOutfitEntry", "item_pink_outfit", new Vector2(0.5f, 0.5f), PinkOutfitPrice, MenuArt.PinkOutfitPic,
            entry =>
            {
                entry.outfit = true;
                entry.pinky = true;
            });
    }

    /// <summary>
    /// Anchored to the panel's bottom edge: 396 high and raised by 12, a page starts 152 below the
    /// top of the 560 high panel, clear of the tabs, which end at 138.
    /// </summary>
    private static GameObject Page(UiKit ui, GameObject panel, string name) =>
        ui.Box(panel, name, new Vector2(0.5f, 1f), new Vector2(660f, 396f), new Vector2(0f, -12f));

    private static void Entry(UiKit ui, GameObject page, string name, string titleKey, Vector2 anchor, int price, Sprite picture,
        Action<StoreItemPrefab> kind)
    {
        // Pivoted at the middle, so entries anchored at a quarter and three quarters of the page do not overlap.
        var box = ui.Box(page, name, anchor, new Vector2(310f, 390f), pivot: UiKit.Centre);
        box.AddComponent<Image>().Color = UiKit.EntryColor;
        var entry = box.AddComponent<StoreItemPrefab>();
        entry.itemPrice = price;
        // Must run before the "Have" row is built below, because that step reads entry.pinky to
        // decide whether to hide the row.
        kind(entry);

        ui.Text(box, "Title", titleKey, new Vector2(0.5f, 0f), new Vector2(290f, 44f), new Vector2(0f, 10f), 30f);
        entry.itemImageHolder = ui.Picture(box, "ItemImage", new Vector2(0.5f, 0f), new Vector2(140f, 140f), Color.White,
            new Vector2(0f, 58f), picture);
        var priceBox = ui.Box(box, "Price", new Vector2(0.5f, 0f), new Vector2(180f, 44f), new Vector2(0f, 206f));
        ui.Picture(priceBox, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(32f, 32f), MenuArt.Coin).Roundness = 1f;
        entry.itemPriceText = ui.Field(priceBox, "ItemPrice", new Vector2(0f, 0.5f), new Vector2(136f, 40f), new Vector2(40f, 0f), 30f);
        entry.itemPriceText.Alignment = TextAnchor.MiddleLeft;

        // The button gets an empty caption of its own; the two swap captions added next supply its
        // text, and the entry shows one or the other by affordability.
        entry.buyButton = ui.Button(box, "BuyButton", "", new Vector2(0.5f, 1f), new Vector2(250f, 60f), new Vector2(0f, -64f),
            entry.buy);
        entry.buyText = ui.SwapCaption(entry.buyButton.GameObject, "BuyText", "store_buy", 30f, true);
        entry.notEnoughText = ui.SwapCaption(entry.buyButton.GameObject, "NotEnoughText", "store_not_enough", 24f, false);

        // Same anchor, size and offset as the buy button, so the owned marker takes its place when
        // the entry hides the button.
        var owned = ui.Box(box, "OwnButton", new Vector2(0.5f, 1f), new Vector2(250f, 60f), new Vector2(0f, -64f));
        owned.AddComponent<Image>().Color = Color.FromBytes(60, 170, 90);
        ui.Caption(owned, "store_owned", 30f);
        owned.SetActive(false);
        entry.ownButton = owned;

        // The count the entry writes, read as "You have: 3"; the outfit entry shows its owned marker instead.
        var have = ui.Box(box, "Have", new Vector2(0.5f, 1f), new Vector2(290f, 36f), new Vector2(0f, -16f));
        if (entry.pinky) have.SetActive(false);
        ui.Text(have, "HaveCaption", "store_you_have", new Vector2(0.5f, 0.5f), new Vector2(150f, 36f), new Vector2(-68f, 0f), 24f)
            .Alignment = TextAnchor.MiddleRight;
        // Assigned for the outfit entry as well, though its row is hidden, so the field is set on
        // all entries.
        entry.ownNumberText = ui.Field(have, "OwnNumber", new Vector2(0.5f, 0.5f), new Vector2(120f, 36f), new Vector2(68f, 0f), 26f);
        entry.ownNumberText.Alignment = TextAnchor.MiddleLeft;
    }
}
