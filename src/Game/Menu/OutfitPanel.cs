using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>
/// The outfit panel: character 3's outfit page with the normal and the pink outfit, in the same column as the
/// character page, so the model beside it shows the outfit it wears.
/// </summary>
internal static class OutfitPanel
{
    public static void Build(UiKit ui, GameObject area, MainMenuFunction menu)
    {
        var panel = ui.Panel(area, "OutfiteMenu", Vector2.Zero, new Vector2(CharacterPanel.Width, 150f),
            new Vector2(0f, CharacterPanel.BelowTitle));
        // It ends under the outfit button until the outfit page opens.
        panel.AddComponent<PanelFit>();
        menu.outfiteMenu = panel;
        ui.Text(panel, "Heading", "menu_outfits", Vector2.Zero, new Vector2(170f, 56f), new Vector2(14f, 12f), 34f).Alignment =
            TextAnchor.MiddleLeft;
        ui.Close(panel, menu.OutfiteMenuToMain);

        var switcher = panel.AddComponent<OutfiteManu>();
        switcher.outfitMenu = panel;
        switcher.shopMenu = menu.shopMenu;
        switcher.itemShopMenu = menu.itemShopMenu;
        switcher.outfitShopMenu = menu.outfiteShopMenu;
        ui.Button(panel, "BexaOutfitsButton", "character_bexa", new Vector2(0.5f, 0f), new Vector2(CharacterPanel.Width - 28f, 48f),
            new Vector2(0f, 76f), switcher.BexaOutfitMenu, UiKit.SecondaryColor);

        var page = ui.Box(panel, "BexaOutfitMenu", new Vector2(0.5f, 0f), new Vector2(CharacterPanel.Width - 28f, 432f),
            new Vector2(0f, 134f));
        page.SetActive(false);
        switcher.bexaOutfitMenu = page;

        var normal = Entry(ui, menu, page, "NormalOutfitEntry", "outfit_normal", new Vector2(0.5f, 0f), MenuArt.BexaPic);
        normal.bexaNomarl = true;

        var pink = Entry(ui, menu, page, "PinkOutfitEntry", "outfit_pink", new Vector2(0.5f, 1f), MenuArt.BexaPinkyPic);
        pink.bexaPinky = true;
        pink.buyButton = ui.Button(pink.GameObject, "BuyButton", "store_buy", new Vector2(0.5f, 1f), new Vector2(150f, 44f),
            new Vector2(0f, -8f), switcher.OutfiteMenuToOutfitShop).GameObject;
        pink.lockImage = ui.Picture(pink.GameObject, "LockImage", new Vector2(0.5f, 0f), new Vector2(112f, 112f),
            Color.FromBytes(0, 0, 0, 170), new Vector2(0f, 40f)).GameObject;
        ui.Caption(pink.lockImage, "outfit_lock", 24f);
    }

    /// <summary>An entry whose use button wears the outfit and shows the model again, so the new outfit is put on at once.</summary>
    private static OutfitPicker Entry(UiKit ui, MainMenuFunction menu, GameObject page, string name, string titleKey, Vector2 anchor,
        Sprite picture)
    {
        var box = ui.Box(page, name, anchor, new Vector2(CharacterPanel.Width - 28f, 212f));
        box.AddComponent<Image>().Color = UiKit.EntryColor;
        var entry = box.AddComponent<OutfitPicker>();
        ui.Text(box, "Title", titleKey, new Vector2(0.5f, 0f), new Vector2(200f, 32f), new Vector2(0f, 6f), 26f);
        ui.Picture(box, "Picture", new Vector2(0.5f, 0f), new Vector2(112f, 112f), Color.White, new Vector2(0f, 40f), picture);
        entry.useButton = ui.Button(box, "UseButton", "outfit_use", new Vector2(0.5f, 1f), new Vector2(150f, 44f), new Vector2(0f, -8f),
            () =>
            {
                entry.SwitchOutFit();
                menu.UpdateOutfit();
                menu.UpdateOutfit();
            }).GameObject;
        return entry;
    }
}
