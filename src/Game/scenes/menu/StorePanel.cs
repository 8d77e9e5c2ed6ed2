/*
 * Builds the store panel with its wallet, two tab buttons and two pages that fill the same
 * rectangle. The panel, both pages and the wallet label are stored in the menu, whose methods
 * handle the tabs and closing. Each article is a StoreItemPrefab component that Entry creates,
 * prices and connects to its widgets; buying is left to that component. OutfitPanel copies the
 * panel and the pages from the menu, so this has to be built before it.
 */
using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>The store: an item page (double coins, magnet) and an outfit page (the pink outfit), priced in coins.</summary>
internal static class StorePanel
{
    /// <summary>
    /// Prices in coins. Entry stores them in itemPrice; the price label gets no text here, so the
    /// number is not repeated in a caption.
    /// </summary>
    public const int DoubleCoinPrice = 100;
    public const int MagnetPrice = 120;
    public const int PinkOutfitPrice = 300;

    public static void Build(UiKit ui, GameObject canvas, MainMenuFunction menu)
    {
        var panel = ui.Panel(canvas, "ShopMenu", new Vector2(900f, 560f));
        menu.shopMenu = panel;
        ui.Text(panel, "Heading", "menu_store", new Vector2(0.5f, 0f), new Vector2(400f, 60f), new Vector2(0f, 16f), 44f);
        // The main page's Store button uses this same method, so it has to serve for opening as
        // well as closing.
        ui.Close(panel, menu.ShopMenu);

        var wallet = ui.Box(panel, "Wallet", Vector2.Zero, new Vector2(220f, 50f), new Vector2(24f, 20f));
        ui.Picture(wallet, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(36f, 36f), MenuArt.Coin).Roundness = 1f;
        menu.shopMaxCoinText = ui.Field(wallet, "ShopMaxCoin", new Vector2(0f, 0.5f), new Vector2(170f, 44f),
            new Vector2(48f, 0f), 32f);
        menu.shopMaxCoinText.Alignment = TextAnchor.MiddleLeft;

        ui.Button(panel, "ItemsOutfitsTab", "store_items_outfits", Vector2.Zero, new Vector2(240f, 50f), new Vector2(24f, 84f),
            menu.OutfiteShopAndItemShop, UiKit.SecondaryColor);
        ui.Button(panel, "ToOutfitMenuButton", "store_wear_outfits", Vector2.Zero, new Vector2(240f, 50f), new Vector2(280f, 84f),
            menu.ShopMenuToOutFiteMenu, UiKit.SecondaryColor);

        // Starts as the visible page. The outfit page below has the same size and place and is set
        // inactive, so the two do not cover each other at first.
        var items = ui.Box(panel, "ItemShopMenu", new Vector2(0.5f, 1f), new Vector2(840f, 360f), new Vector2(0f, -24f));
        menu.itemShopMenu = items;
        Entry(ui, items, "DoubleCoinEntry", "item_double_coins", new Vector2(0.25f, 0.5f), DoubleCoinPrice, Color.FromBytes(255, 200, 60),
            entry => entry.dCoin = true);
        Entry(ui, items, "MagnetEntry", "item_magnet", new Vector2(0.75f, 0.5f), MagnetPrice, Color.FromBytes(220, 60, 60),
            entry => entry.mag = true);

        var outfits = ui.Box(panel, "OutfiteShopMenu", new Vector2(0.5f, 1f), new Vector2(840f, 360f), new Vector2(0f, -24f));
        outfits.SetActive(false);
        menu.outfiteShopMenu = outfits;
        Entry(ui, outfits, "PinkOutfitEntry", "item_pink_outfit", new Vector2(0.5f, 0.5f), PinkOutfitPrice, CharacterModels.BexaPinkShirt,
            entry =>
            {
                entry.outfit = true;
                entry.pinky = true;
            });
    }

    /// <summary>
    /// Makes one article's box. The kind callback sets the flags that tell the component what it
    /// sells, which lets one layout serve items and outfits; an article without a flag would have a
    /// price but no identity.
    /// </summary>
    private static void Entry(UiKit ui, GameObject page, string name, string titleKey, Vector2 anchor, int price, Color color,
        Action<StoreItemPrefab> kind)
    {
        // Pivoted at the middle, so entries anchored at a quarter and three quarters of the page do not overlap.
        var box = ui.Box(page, name, anchor, new Vector2(340f, 330f), pivot: UiKit.Centre);
        box.AddComponent<Image>().Color = Color.FromBytes(35, 55, 95, 235);
        var entry = box.AddComponent<StoreItemPrefab>();
        entry.itemPrice = price;
        kind(entry);

        ui.Text(box, "Title", titleKey, new Vector2(0.5f, 0f), new Vector2(300f, 44f), new Vector2(0f, 12f), 30f);
        entry.itemImageHolder = ui.Picture(box, "ItemImage", new Vector2(0.5f, 0f), new Vector2(110f, 110f), color, new Vector2(0f, 62f));
        var priceBox = ui.Box(box, "Price", new Vector2(0.5f, 0f), new Vector2(200f, 44f), new Vector2(0f, 180f));
        ui.Picture(priceBox, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(32f, 32f), MenuArt.Coin).Roundness = 1f;
        entry.itemPriceText = ui.Field(priceBox, "ItemPrice", new Vector2(0f, 0.5f), new Vector2(150f, 40f), new Vector2(40f, 0f), 30f);
        entry.itemPriceText.Alignment = TextAnchor.MiddleLeft;

        // The caption is empty because the two swap captions below supply the wording, one for
        // buying and one for too few coins.
        entry.buyButton = ui.Button(box, "BuyButton", "", new Vector2(0.5f, 1f), new Vector2(220f, 56f), new Vector2(0f, -56f),
            entry.buy);
        entry.buyText = ui.SwapCaption(entry.buyButton.GameObject, "BuyText", "store_buy", 28f, true);
        entry.notEnoughText = ui.SwapCaption(entry.buyButton.GameObject, "NotEnoughText", "store_not_enough", 22f, false);

        // Takes the same rectangle as the buy button and starts inactive, so the component can
        // show one in place of the other. It is a plain box without a handler, so an owned article
        // offers nothing to click.
        var owned = ui.Box(box, "OwnButton", new Vector2(0.5f, 1f), new Vector2(220f, 56f), new Vector2(0f, -56f));
        owned.AddComponent<Image>().Color = Color.FromBytes(60, 170, 90);
        ui.Caption(owned, "store_owned", 28f);
        owned.SetActive(false);
        entry.ownButton = owned;

        entry.ownNumberText = ui.Field(box, "OwnNumber", new Vector2(0.5f, 1f), new Vector2(200f, 30f), new Vector2(0f, -12f), 22f);
    }
}
