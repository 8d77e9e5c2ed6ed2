/*
 * Builds the panel where the player puts on an outfit already owned or goes to the store for one.
 * An OutfiteManu component on the panel handles the moves between pages and holds references to
 * the store's objects. Each outfit is a box with an OutfitPicker, made by Entry and then told by a
 * flag which outfit it stands for. StorePanel.Build has to run first, because its objects are
 * copied from the menu here.
 */
using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>The outfit panel: character 3's outfit page with the normal and the pink outfit.</summary>
internal static class OutfitPanel
{
    public static void Build(UiKit ui, GameObject canvas, MainMenuFunction menu)
    {
        var panel = ui.Box(canvas, "OutfiteMenu", new Vector2(0f, 0.5f), new Vector2(420f, 560f), new Vector2(20f, 0f));
        panel.AddComponent<Image>().Color = UiKit.PanelColor;
        panel.SetActive(false);
        menu.outfiteMenu = panel;
        ui.Text(panel, "Heading", "menu_outfits", new Vector2(0.5f, 0f), new Vector2(300f, 60f), new Vector2(0f, 16f), 40f);
        ui.Close(panel, menu.OutfiteMenuToMain);

        var switcher = panel.AddComponent<OutfiteManu>();
        switcher.outfitMenu = panel;
        // These three are read once, now. If the store were built afterwards, the switcher would
        // keep the values the fields held before and not see the new panels.
        switcher.shopMenu = menu.shopMenu;
        switcher.itemShopMenu = menu.itemShopMenu;
        switcher.outfitShopMenu = menu.outfiteShopMenu;
        ui.Button(panel, "BexaOutfitsButton", "character_bexa", new Vector2(0.5f, 0f), new Vector2(240f, 56f), new Vector2(0f, 90f),
            switcher.BexaOutfitMenu, UiKit.SecondaryColor);

        // Two entries of 170 fit in the height of 370 with 30 between them: the normal outfit is
        // anchored to the top edge, the pink one to the bottom.
        var page = ui.Box(panel, "BexaOutfitMenu", new Vector2(0.5f, 1f), new Vector2(380f, 370f), new Vector2(0f, -16f));
        page.SetActive(false);
        switcher.bexaOutfitMenu = page;

        var normal = Entry(ui, menu, page, "NormalOutfitEntry", "outfit_normal", new Vector2(0.5f, 0f), CharacterModels.BexaShirt);
        normal.bexaNomarl = true;

        var pink = Entry(ui, menu, page, "PinkOutfitEntry", "outfit_pink", new Vector2(0.5f, 1f), CharacterModels.BexaPinkShirt);
        pink.bexaPinky = true;
        // Only the pink entry gets a buy button and a lock; the normal outfit's buyButton and
        // lockImage are not set here. The button buys nothing itself but leads to the store's
        // outfit page.
        pink.buyButton = ui.Button(pink.GameObject, "BuyButton", "store_buy", new Vector2(1f, 0.5f), new Vector2(110f, 56f),
            new Vector2(-12f, 0f), switcher.OutfiteMenuToOutfitShop).GameObject;
        // Same anchor, size and offset as the swatch in Entry, and added after it, so the
        // translucent black darkens exactly that picture.
        pink.lockImage = ui.Picture(pink.GameObject, "LockImage", new Vector2(0f, 0.5f), new Vector2(140f, 140f),
            Color.FromBytes(0, 0, 0, 150), new Vector2(12f, 0f)).GameObject;
        ui.Caption(pink.lockImage, "outfit_lock", 26f);
    }

    /// <summary>An entry whose use button wears the outfit and shows the model again, so the new outfit is put on at once.</summary>
    private static OutfitPicker Entry(UiKit ui, MainMenuFunction menu, GameObject page, string name, string titleKey, Vector2 anchor,
        Color color)
    {
        var box = ui.Box(page, name, anchor, new Vector2(360f, 170f));
        box.AddComponent<Image>().Color = Color.FromBytes(35, 55, 95, 235);
        var entry = box.AddComponent<OutfitPicker>();
        ui.Picture(box, "Swatch", new Vector2(0f, 0.5f), new Vector2(140f, 140f), color, new Vector2(12f, 0f));
        ui.Text(box, "Title", titleKey, new Vector2(1f, 0f), new Vector2(180f, 44f), new Vector2(-12f, 12f), 30f);
        // The handler captures the entry, so each button switches to its own outfit. SwitchOutFit
        // has to come before the menu's update, which would otherwise work from the old choice.
        entry.useButton = ui.Button(box, "UseButton", "outfit_use", new Vector2(1f, 1f), new Vector2(110f, 56f), new Vector2(-12f, -12f),
            () =>
            {
                entry.SwitchOutFit();
                menu.UpdateOutfit();
                menu.UpdateOutfit();
            }).GameObject;
        return entry;
    }
}
