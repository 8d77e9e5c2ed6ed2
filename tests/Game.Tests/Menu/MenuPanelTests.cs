/*
 * Checks the menu's panels as a group: one open at a time, opaque, and laid out clear of the
 * buttons around them. The Menu helper prepares the save, and OpenPanels reads which MenuPanel
 * objects are active. Layout is checked by turning objects into screen boxes at several window
 * sizes and comparing them with Overlap. The remaining tests follow buying an outfit, the copied
 * notice and the privacy page.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class MenuPanelTests
{
    /// <summary>Each main-page button and the panel it opens.</summary>
    public static TheoryData<string, string> PanelButtons => new()
    {
        { "SettingsButton", "SettingsMenu" },
        { "StoreButton", "ShopMenu" },
        { "CharactersButton", "CharPickerMenu" },
        { "CreditsButton", "CreditMenu" },
        { "InviteButton", "InviteMenu" },
        { "PrivacyButton", "PrivacyNotice" },
    };

    /// <summary>
    /// Buttons that must stay uncovered while a panel is open.
    /// </summary>
    private static readonly string[] MenuButtons =
        ["CharactersButton", "StoreButton", "SettingsButton", "InviteButton", "CreditsButton", "ReportButton", "PrivacyButton", "QuitButton"];

    /// <summary>
    /// The tutorial is marked finished because otherwise Play would start a run at once and never
    /// open RunTimeMenu.
    /// </summary>
    private static MenuWorld Menu(Action<SaveManager>? arrange = null) => new(save =>
    {
        save.hasSetLocalBool = true;
        save.hasFinishTutorial = true;
        arrange?.Invoke(save);
    });

    /// <summary>
    /// Returns names, so a test can compare the exact list and catch an extra open panel as well as
    /// a missing one.
    /// </summary>
    private static IReadOnlyList<string> OpenPanels(MenuWorld menu) =>
        menu.World.Tracked<MenuPanel>().Where(p => p.GameObject.ActiveInHierarchy).Select(p => p.GameObject.Name).ToList();

    [Theory]
    [InlineData("StoreButton", "SettingsButton", "SettingsMenu")]
    [InlineData("SettingsButton", "CharactersButton", "CharPickerMenu")]
    [InlineData("CharactersButton", "StoreButton", "ShopMenu")]
    [InlineData("InviteButton", "CreditsButton", "CreditMenu")]
    [InlineData("CreditsButton", "PlayButton", "RunTimeMenu")]
    [InlineData("PlayButton", "ReportButton", "ReportPanel")]
    [InlineData("ReportButton", "PrivacyButton", "PrivacyNotice")]
    [InlineData("CharactersButton", "OutfitsButton", "OutfiteMenu")]
    [InlineData("StoreButton", "ToOutfitMenuButton", "OutfiteMenu")]
    public void Opening_a_panel_closes_the_one_that_was_open(string first, string second, string shown)
    {
        using var menu = Menu();
        // Stands in for the real form, as some cases open the report panel.
        menu.Menu.userReporting = new FakeReportForm();

        menu.Tap(first);
        menu.Tap(second);

        Assert.Equal([shown], OpenPanels(menu));
    }

    [Fact]
    public void Buy_on_the_outfit_page_brings_the_store_to_the_front_with_the_outfits_price()
    {
        using var menu = Menu(save => save.allCoins = 1000);
        menu.Tap("CharactersButton");
        menu.Tap("OutfitsButton");
        menu.Tap("BexaOutfitsButton");

        menu.Tap("BexaOutfitMenu/PinkOutfitEntry/BuyButton");

        Assert.Equal(["ShopMenu"], OpenPanels(menu));
        Assert.True(menu.Shown("OutfiteShopMenu/PinkOutfitEntry/Price/ItemPrice"));
        // The label puts a space before the price, so the expected text needs it too.
        Assert.Equal($" {StorePanel.PinkOutfitPrice}", menu.Get<Label>("OutfiteShopMenu/PinkOutfitEntry/Price/ItemPrice").Text);
        menu.Tap("OutfiteShopMenu/PinkOutfitEntry/BuyButton");
        // The purchase goes through because the save was given 1000 coins at the start.
        Assert.True(menu.Save.pinky);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Every_panel_is_opaque_and_its_close_button_lies_inside_it_and_clear_of_the_menu_buttons(int width, int height)
    {
        using var menu = Menu();
        (menu.World.Screen.Width, menu.World.Screen.Height) = (width, height);
        // Boxes are computed after the size is set, because positions depend on the screen's width
        // and height.
        var buttons = MenuButtons.Select(name => UiLayout.ScreenBox(menu.Find(name), menu.World.Screen)).ToList();
        // Keeps just the children that carry a MenuPanel, so other objects in the area are not
        // held to these rules.
        var group = menu.Find("PanelArea").Transform.Children.Select(c => c.GameObject).Where(p => p.GetComponent<MenuPanel>() is not null);

        foreach (var panel in group)
        {
            panel.SetActive(true);
            Assert.Equal(1f, panel.GetComponent<Image>()!.Color.A);
            var box = UiLayout.ScreenBox(panel, menu.World.Screen);
            var close = UiLayout.ScreenBox(panel.Transform.Find("CloseButton")!.GameObject, menu.World.Screen);
            // Two opposite corners are enough: when both lie inside a rectangle, the whole button
            // does.
            Assert.True(box.Contains(close.X, close.Y) && box.Contains(close.X + close.Width, close.Y + close.Height), panel.Name);
            foreach (var button in buttons)
            {
                Assert.False(Overlap(box, button), $"{panel.Name} lies on a menu button at {width}x{height}");
            }
        }
    }

    [Theory]
    [InlineData("ErrorMenu")]
    [InlineData("AccountErrorMenu")]
    public void An_error_panel_is_opaque_so_its_text_reads_over_any_panel(string name)
    {
        using var menu = Menu();

        Assert.Equal(1f, menu.Get<Image>(name).Color.A);
    }

    /// <summary>
    /// Strict comparisons mean touching edges do not overlap. A box from 0 to 10 and one starting
    /// at 10 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(UiBox a, UiBox b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void Copying_the_invitation_shows_a_short_copied_notice()
    {
        using var menu = Menu();
        menu.Tap("InviteButton");
        Assert.False(menu.Shown("CopiedNotice"));

        menu.Tap("CopyButton");

        Assert.Equal("Run with me in YelkRun!", menu.Shell.ClipboardText);
        Assert.True(menu.Shown("CopiedNotice"));
        Assert.Equal("Copied!", menu.Get<Label>("CopiedNotice").Text);
        // The notice is visible straight after the tap and must have gone by 2.5 seconds.
        menu.Loop.StepSeconds(2.5);
        Assert.False(menu.Shown("CopiedNotice"));
    }

    [Fact]
    public void The_privacy_button_opens_the_page_and_shows_where_it_lies()
    {
        using var menu = Menu();

        menu.Tap("PrivacyButton");

        // The shell's URL is compared with the path on the panel, so the player sees the location
        // of the very page that was opened.
        var page = Assert.Single(menu.Shell.OpenedUrls);
        Assert.True(menu.Shown("PrivacyNotice"));
        var where = menu.Get<Label>("PrivacyNotice/PageLocation").Text;
        Assert.Equal(new Uri(page).LocalPath, where);
        Assert.True(File.Exists(where));
    }
}
