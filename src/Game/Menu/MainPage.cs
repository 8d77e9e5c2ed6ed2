/*
 * Lays out the menu's front page and connects it to the controller: labels go into the
 * controller's fields, which it fills every frame, and buttons receive its methods as click
 * handlers. The hearts and version labels instead get components of their own that hold a
 * localized string. Offsets are measured from the anchored edge or corner, with y growing
 * downwards, so elements at the bottom have negative offsets. InfoPanels later finds the privacy
 * button by name, so this page must be built first.
 */
using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>The normal menu canvas's own page: title, coin and distance labels, and the buttons that open everything.</summary>
internal static class MainPage
{
    /// <summary>
    /// InfoPanels uses this same constant to find the button, so the two can't drift apart.
    /// </summary>
    public const string PrivacyButtonName = "PrivacyButton";

    /// <summary>Builds the page and returns the hearts label, whose text the tables format and whose font follows the language.</summary>
    public static Label Build(UiKit ui, GameObject canvas, MainMenuFunction menu, SaveManager save)
    {
        ui.Field(canvas, "Title", new Vector2(0.5f, 0f), new Vector2(600f, 90f), new Vector2(0f, 24f), 72f).Text = "YelkRun";

        // Inside the 260 wide box the icon covers 10 to 50 and the number 60 to 250, leaving 10
        // free at the right.
        var coins = ui.Box(canvas, "CoinCounter", new Vector2(0f, 0f), new Vector2(260f, 56f), new Vector2(20f, 20f));
        coins.AddComponent<Image>().Color = UiKit.PanelColor;
        ui.Picture(coins, "CoinIcon", new Vector2(0f, 0.5f), new Vector2(40f, 40f), MenuArt.Coin, new Vector2(10f, 0f)).Roundness = 1f;
        menu.maxCoin = ui.Field(coins, "MaxCoin", new Vector2(0f, 0.5f), new Vector2(190f, 48f), new Vector2(60f, 0f), 34f);
        menu.maxCoin.Alignment = TextAnchor.MiddleLeft;

        // The boxes at the left are stacked 10 apart: the coins end at 20 + 56 = 76, this one runs
        // from 86 to 142, and the hearts start at 152.
        var best = ui.Box(canvas, "BestDistance", new Vector2(0f, 0f), new Vector2(260f, 56f), new Vector2(20f, 86f));
        best.AddComponent<Image>().Color = UiKit.PanelColor;
        ui.Text(best, "BestCaption", "best_distance", new Vector2(0f, 0.5f), new Vector2(100f, 48f), new Vector2(10f, 0f), 26f);
        // The caption ends at 110 and the number starts at 115, so a longer caption or a larger
        // font has only 5 to spare.
        menu.maxDis = ui.Field(best, "MaxDis", new Vector2(0f, 0.5f), new Vector2(140f, 48f), new Vector2(115f, 0f), 34f);
        menu.maxDis.Alignment = TextAnchor.MiddleLeft;

        var hearts = ui.Box(canvas, "HeartsCount", new Vector2(0f, 0f), new Vector2(200f, 44f), new Vector2(20f, 152f));
        hearts.AddComponent<Image>().Color = UiKit.PanelColor;
        var heartsText = ui.Field(hearts, "HeartsText", new Vector2(0f, 0.5f), new Vector2(184f, 40f), new Vector2(12f, 0f), 26f);
        heartsText.Alignment = TextAnchor.MiddleLeft;
        var count = hearts.AddComponent<MenuHeartsCount>();
        (count.saveManager, count.text) = (save, heartsText);
        // The text comes from a table entry but the label is a plain field, so the label is
        // returned for the caller to add to those whose font follows the language.
        count.localizedString = new LocalizedString(ui.World.Localization, UiKit.Table, "hearts_count");

        // Its bottom edge stays 10 px above the 50 px banner along the window's bottom.
        ui.Button(canvas, "PlayButton", "menu_play", new Vector2(0.5f, 1f), new Vector2(300f, 96f), new Vector2(0f, -60f), menu.Play);

        var column = new Vector2(1f, 0f);
        var size = new Vector2(240f, 58f);
        // The order here is the order on screen, from top to bottom; a new entry needs no position
        // of its own.
        var entries = new (string Name, string Key, Action OnClick)[]
        {
            ("CharactersButton", "menu_characters", menu.CharacterPickerOn_Off),
            ("StoreButton", "menu_store", menu.ShopMenu),
            ("SettingsButton", "menu_settings", menu.SettingOn_Off),
            ("InviteButton", "menu_invite", menu.InviteMenu),
            ("CreditsButton", "menu_credits", menu.Creds),
            ("ReportButton", "menu_report", menu.OpenRepoter),
            (PrivacyButtonName, "menu_privacy", menu.OpenPrivacyPolicyButton),
            ("QuitButton", "menu_quit", menu.Quit),
        };
        for (var i = 0; i < entries.Length; i++)
        {
            var (name, key, onClick) = entries[i];
            // A step of 68 leaves 10 between buttons 58 high. The first starts at 20 and the
            // eighth at 20 + 7 * 68 = 496, so the column ends at 554.
            ui.Button(canvas, name, key, column, size, new Vector2(-20f, 20f + i * 68f), onClick, UiKit.SecondaryColor);
        }

        var versionText = ui.Field(canvas, "VersionText", new Vector2(0f, 1f), new Vector2(240f, 30f), new Vector2(16f, -12f), 20f);
        versionText.Alignment = TextAnchor.LowerLeft;
        var version = versionText.GameObject.AddComponent<SetVersion>();
        (version.versText, version.localizedString) = (versionText, new LocalizedString(ui.World.Localization, "UI", "version"));
        BuildDevelopmentButtons(ui, canvas, menu);
        return heartsText;
    }

    /// <summary>
    /// Hidden in the scene; the menu shows them once per load in a development build. Their bindings come with the
    /// save file's delete and the advertising prices. Only developers read them, so they stay in English.
    /// </summary>
    private static void BuildDevelopmentButtons(UiKit ui, GameObject canvas, MainMenuFunction menu)
    {
        var anchor = new Vector2(0f, 1f);
        var size = new Vector2(200f, 44f);
        // The three stack upwards in steps of 52, leaving 8 between buttons 44 high. The lowest
        // ends 60 above the bottom edge, clear of the version text, whose top is at 42.
        menu.deleteAllButton = DevButton(ui, canvas, "DeleteAllButton", "Delete all", anchor, size, new Vector2(16f, -60f));
        menu.deleteSaveButton = DevButton(ui, canvas, "DeleteSaveButton", "Delete save", anchor, size, new Vector2(16f, -112f));
        menu.restAdPricesButton = DevButton(ui, canvas, "RestAdPricesButton", "Reset ad prices", anchor, size, new Vector2(16f, -164f));
    }

    private static GameObject DevButton(UiKit ui, GameObject canvas, string name, string caption, Vector2 anchor, Vector2 size,
        Vector2 offset)
    {
        // No click handler is passed, so a press runs nothing that is bound here.
        var button = ui.Button(canvas, name, "", anchor, size, offset, null, UiKit.CloseColor).GameObject;
        // The caption is passed as plain text, not as a table key, and is sized at half the
        // button's height, here 22.
        ui.Plain(button, caption, size.Y * 0.5f);
        // MainMenuFunction.Start inverts these buttons in a development build, so they have to
        // start hidden; one left visible would be hidden there and shown everywhere else.
        button.SetActive(false);
        return button;
    }
}
