using YelkRun.Platform.UI;

namespace YelkRun.Menu;

/// <summary>
/// The outfit panel: character 3's outfit page with the normal and the pink outfit, in the same column as the
/// character page, so the model beside it shows the outfit it wears.
/// </summary>
internal static class OutfitPanel
{
    public static void Build(UiKit ui, GameObject area, MainMenuFunction menu)
    {
        var panel = ui.Panel(area, "OutfiteMenu", new Vector2(0f, 0.5f), new Vector2(CharacterPanel.Width, 680f), Vector2.Zero);
        menu.outfiteMenu = panel;
        ui.Text(panel, "Heading", "menu_outfits", Vector2.Zero, new Vector2(170f, 56f), new Vector2(14f, 12f), 34f).Alignment =
            TextAnchor.MiddleLeft;
        ui.Close(panel, menu.OutfiteMenuToMain);

        var switcher = panel.AddComponent<OutfiteManu>();
        switcher.outfitMenu = panel;
        switcher.shopMenu = menu.shopMenu;
        switcher.itemShopMenu = menu.itemShopMenu;
        switcher.outfitShopMenu = menu.outfiteShopMenu;
        ui.Button(panel, "BexaOutfitsButton", "character_bexa", new Vector2(0.5f, 0f), new Vector2(CharacterPanel.Width - 28f, 56f),
            new Vector2(0f, 80f), switcher.BexaOutfitMenu, UiKit.SecondaryColor);

        var page = ui.Box(panel, "BexaOutfitMenu", new Vector2(0.5f, 1f), new Vector2(CharacterPanel.Width - 28f, 516f),
            new Vector2(0f, -14f));
        page.SetActive(false);
        switcher.bexaOutfitMenu = page;

        var normal = Entry(ui, menu, page, "NormalOutfitEntry", "outfit_normal", new Vector2(0.5f, 0f), MenuArt.BexaPic);
        normal.bexaNomarl = true;

        var pink = Entry(ui, menu, page, "PinkOutfitEntry", "outfit_pink", new Vector2(0.5f, 1f), MenuArt.BexaPinkyPic);
        pink.bexaPinky = true;
        pink.buyButton = ui.Button(pink.GameObject, "BuyButton", "store_buy", new Vector2(0.5f, 1f), new Vector2(150f, 50f),
            new Vector2(0f, -12f), switcher.OutfiteMenuToOutfitShop).GameObject;
        pink.lockImage = ui.Picture(pink.GameObject, "LockImage", new Vector2(0.5f, 0f), new Vector2(140f, 140f),
            Color.FromBytes(0, 0, 0, 170), new Vector2(0f, 52f)).GameObject;
        ui.Caption(pink.lockImage, "outfit_lock", 24f);
    }

    /// <summary>An entry whose use button wears the outfit and shows the model again, so the new outfit is put on at once.</summary>
    private static OutfitPicker Entry(UiKit ui, MainMenuFunction menu, GameObject page, string name, string titleKey, Vector2 anchor,
        Sprite picture)
    {
        var box = ui.Box(page, name, anchor, new Vector2(CharacterPanel.Width - 28f, 250f));
        box.AddComponent<Image>().Color = UiKit.EntryColor;
        var entry = box.AddComponent<OutfitPicker>();
        ui.Text(box, "Title", titleKey, new Vector2(0.5f, 0f), new Vector2(200f, 40f), new Vector2(0f, 8f), 28f);
        ui.Picture(box, "Picture", new Vector2(0.5f, 0f), new Vector2(140f, 140f), Color.White, new Vector2(0f, 52f), picture);
        entry.useButton = ui.Button(box, "UseButton", "outfit_use", new Vector2(0.5f, 1f), new Vector2(150f, 50f), new Vector2(0f, -12f),
            () =>
            {
                entry.SwitchOutFit();
                menu.UpdateOutfit();
                menu.UpdateOutfit();
            }).GameObject;
        return entry;
    }
}
