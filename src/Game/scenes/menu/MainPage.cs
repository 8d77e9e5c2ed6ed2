/*
 * Builds the widgets that lie directly on the main menu canvas and connects them to the menu
 * object. Data goes out through labels and button objects stored in the menu's fields, and control
 * comes back through the menu methods passed as click handlers. The panels those methods deal with
 * are built by other classes. Build ends with the development buttons, which start inactive and
 * without handlers.
 */
using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>The normal menu canvas's own page: title, coin and distance labels, and the buttons that open everything.</summary>
internal static class MainPage
{
    public static void Build(MenuUi ui, GameObject canvas, MainMenuFunction menu)
    {
        ui.Text(canvas, "Title", "YelkRun", new Vector2(0.5f, 0f), new Vector2(600f, 90f), new Vector2(0f, 24f), 72f);

        var coins = ui.Box(canvas, "CoinCounter", new Vector2(0f, 0f), new Vector2(260f, 56f), new Vector2(20f, 20f));
        coins.AddComponent<Image>().Color = MenuUi.PanelColor;
        ui.Picture(coins, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(40f, 40f), MenuArt.Coin, new Vector2(10f, 0f)).Roundness = 1f;
        // Only a starting text; the label is kept in the menu so that the real amount can be
        // written later. Left alignment keeps the first digit beside the icon as the number grows.
        menu.maxCoin = ui.Text(coins, "MaxCoin", "0", new Vector2(0f, 0.5f), new Vector2(190f, 48f), new Vector2(60f, 0f), 34f);
        menu.maxCoin.Alignment = TextAnchor.MiddleLeft;

        var best = ui.Box(canvas, "BestDistance", new Vector2(0f, 0f), new Vector2(260f, 56f), new Vector2(20f, 86f));
        best.AddComponent<Image>().Color = MenuUi.PanelColor;
        ui.Text(best, "BestCaption", "Best", new Vector2(0f, 0.5f), new Vector2(80f, 48f), new Vector2(10f, 0f), 26f);
        menu.maxDis = ui.Text(best, "MaxDis", "0", new Vector2(0f, 0.5f), new Vector2(160f, 48f), new Vector2(95f, 0f), 34f);
        menu.maxDis.Alignment = TextAnchor.MiddleLeft;

        ui.Button(canvas, "PlayButton", "Play", new Vector2(0.5f, 1f), new Vector2(300f, 96f), new Vector2(0f, -40f), menu.Play);

        var column = new Vector2(1f, 0f);
        var size = new Vector2(240f, 58f);
        // The order of this table is the order on screen, from the top down. A new row needs only
        // a name, a caption and a handler; the loop works out its place.
        var entries = new (string Name, string Caption, Action OnClick)[]
        {
            ("CharactersButton", "Characters", menu.CharacterPickerOn_Off),
            ("StoreButton", "Store", menu.ShopMenu),
            ("SettingsButton", "Settings", menu.SettingOn_Off),
            ("InviteButton", "Invite", menu.InviteMenu),
            ("CreditsButton", "Credits", menu.Creds),
            ("ReportButton", "Report", menu.OpenRepoter),
            ("PrivacyButton", "Privacy", menu.OpenPrivacyPolicyButton),
            ("QuitButton", "Quit", menu.Quit),
        };
        for (var i = 0; i < entries.Length; i++)
        {
            var (name, caption, onClick) = entries[i];
            // Each step of 68 is the button height of 58 plus a gap of 10. Entry 0 starts at 20
            // and entry 7 at 20 + 7 * 68 = 496, so the column ends at 554.
            ui.Button(canvas, name, caption, column, size, new Vector2(-20f, 20f + i * 68f), onClick, MenuUi.SecondaryColor);
        }

        ui.Text(canvas, "VersionText", "", new Vector2(0f, 1f), new Vector2(240f, 30f), new Vector2(16f, -12f), 20f).Alignment =
            TextAnchor.LowerLeft;
        BuildDevelopmentButtons(ui, canvas, menu);
    }

    /// <summary>
    /// Hidden in the scene; the menu shows them once per load in a development build. Their bindings come with the
    /// save file's delete and the advertising prices.
    /// </summary>
    private static void BuildDevelopmentButtons(MenuUi ui, GameObject canvas, MainMenuFunction menu)
    {
        var anchor = new Vector2(0f, 1f);
        var size = new Vector2(200f, 44f);
        // The offsets climb from the bottom edge in steps of 52, a height of 44 plus a gap of 8.
        // The first starts at 60, clear of the version text, which reaches up to 42.
        menu.deleteAllButton = DevButton(ui, canvas, "DeleteAllButton", "Delete all", anchor, size, new Vector2(16f, -60f));
        menu.deleteSaveButton = DevButton(ui, canvas, "DeleteSaveButton", "Delete save", anchor, size, new Vector2(16f, -112f));
        menu.restAdPricesButton = DevButton(ui, canvas, "RestAdPricesButton", "Reset ad prices", anchor, size, new Vector2(16f, -164f));
    }

    /// <summary>
    /// Returns the object and not the button, since the menu keeps it to switch it on. The null
    /// handler means that a click does nothing until one is bound.
    /// </summary>
    private static GameObject DevButton(MenuUi ui, GameObject canvas, string name, string caption, Vector2 anchor, Vector2 size,
        Vector2 offset)
    {
        var button = ui.Button(canvas, name, caption, anchor, size, offset, null, MenuUi.CloseColor).GameObject;
        button.SetActive(false);
        return button;
    }
}
