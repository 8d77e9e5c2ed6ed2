/*
 * Shows one panel, account layout or dialog at a time, steps the menu so the change takes effect,
 * and lets Check measure the result with the helpers of LayoutFaults. Faults are gathered in a
 * list and asserted once at the end, so a failing case names all it found and not just the first.
 * Boxes are in window pixels, while set sizes such as font sizes are in reference pixels and need
 * UiLayout.ScaleFactor before the two can be compared.
 */
using YelkRun.Engine.Objects;
using YelkRun.Engine.Rendering;
using YelkRun.Engine.UI;
using YelkRun.Tests.Menu;
using static YelkRun.Tests.Scenes.LayoutFaults;

namespace YelkRun.Tests.Scenes;

/// <summary>
/// Lays out the menu's panels in every language at the smallest, a middle and the reference window, measuring
/// text with the game's own font files as the host does, and lists every text drawn below a readable size or
/// spilling out of its box, and every control that lies on another or outside its panel.
/// </summary>
public sealed class LayoutTests
{
    /// <summary>
    /// Pairs each locale with three window sizes, so four locales would give twelve cases.
    /// RunLayoutTests takes its cases from here too, and a new locale or size therefore widens both
    /// classes.
    /// </summary>
    public static TheoryData<string, int, int> Windows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var code in GameLocales.Locales.Select(locale => locale.Code))
        {
            foreach (var (width, height) in new[] { (1280, 720), (960, 540), (640, 700) }) data.Add(code, width, height);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_menu_panel_draws_its_texts_readable_and_its_controls_apart(string code, int width, int height)
    {
        using var menu = Open(code, width, height);
        var faults = new List<string>();
        // Children of the area without a MenuPanel component are left out of the check.
        var panels = menu.Find("PanelArea").Transform.Children.Select(child => child.GameObject)
            .Where(panel => panel.GetComponent<MenuPanel>() is not null).ToList();
        foreach (var panel in panels)
        {
            panel.SetActive(true);
            menu.Step();
            Check(menu, panel, faults);
            // The outfit page is a second state of the same panel, so the panel is measured once
            // without it and once with it. The page is hidden again before the panel is.
            if (panel.GetComponent<OutfiteManu>()?.bexaOutfitMenu is { } page)
            {
                page.SetActive(true);
                menu.Step();
                Check(menu, panel, faults, "outfit page");
                page.SetActive(false);
            }
            panel.SetActive(false);
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_account_layout_draws_its_texts_readable_and_its_controls_apart(string code, int width, int height)
    {
        using var menu = Open(code, width, height);
        var faults = new List<string>();
        var panel = menu.Find(AccountPanel.PanelName);
        var authMenu = menu.World.Tracked<AuthMenuManager>().Single();
        foreach (var layout in new[] { AuthMenuLayout.SignedOut, AuthMenuLayout.Anonymous, AuthMenuLayout.UsernameAndPassword,
                     AuthMenuLayout.Google, AuthMenuLayout.PlayerAccounts })
        {
            // The same panel serves all five layouts without being hidden in between, so Apply
            // must also put away what the previous layout showed; a leftover control could turn up
            // as an overlap. The step comes last, so Check sees the layout and the password fields
            // as they end up.
            panel.SetActive(true);
            AuthMenuLayouts.Apply(authMenu, layout);
            authMenu.FollowPasswordFields();
            menu.Step();
            Check(menu, panel, faults, layout.ToString());
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_dialog_draws_its_texts_readable_and_its_buttons_apart(string code, int width, int height)
    {
        using var menu = Open(code, width, height);
        var world = menu.World;
        var faults = new List<string>();
        var openers = new (string Name, Action Open)[]
        {
            ("review", () => Platform.PlayStore.ReviewDialog.Show(world, _ => { })),
            ("player accounts", () => new PlayerAccountsDialog(world).StartSignInAsync()),
            // The chooser as it lists two of the machine's accounts.
            ("play games", () =>
            {
                var dialog = new Engine.Overlays.ModalDialog(ProviderText.Get(world, "provider_google_title"))
                {
                    Body = ProviderText.Get(world, "provider_google_body"),
                };
                dialog.AddField(ProviderText.Get(world, "provider_account_name"));
                // The second name is the long case. Dialog captions are checked with
                // keepButtonSize, so a name that only fits by shrinking is a fault even while it
                // is still readable.
                foreach (var account in new[] { "runner.one@example.com", "a.much.longer.runner.name@example.com" })
                    dialog.AddButton(account, () => { });
                dialog.AddButton(ProviderText.Get(world, "provider_google_add"), () => { });
                dialog.AddButton(ProviderText.Get(world, "provider_cancel"), dialog.Cancel);
                world.Modals.Show(dialog);
            }),
        };
        foreach (var (name, open) in openers)
        {
            // Opened on the main thread and followed by a step, so that the dialog's box exists
            // when it is looked up by its path.
            menu.OnMainThread(open);
            menu.Step();
            var box = menu.Find("Modal Dialog/Cover/Box");
            Check(menu, box, faults, name, menuPanel: false);
            // Closed and stepped before the next opener runs, because all the dialogs are found
            // under the same path and an old one could be measured in place of the new. With no
            // dialog open this does nothing.
            menu.OnMainThread(() => world.Modals.Current?.Close());
            menu.Step();
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Opens a menu that is past the language choice and the tutorial, picks the language, then
    /// resizes the window. The dropdown's value is the position of the code in GameLocales.Locales,
    /// so its options must keep the order of that list. The language gets its steps before the
    /// resize, and one more step follows so that the first check already sees the new size. The
    /// caller disposes the returned menu.
    /// </summary>
    private static MenuWorld Open(string code, int width, int height)
    {
        var menu = new MenuWorld(save => (save.hasSetLocalBool, save.hasFinishTutorial) = (true, true));
        // As a player picks it, so the menu's labels and fonts follow.
        menu.OnMainThread(() => menu.Get<Dropdown>("LanguageDropdown").Value =
            GameLocales.Locales.Select(locale => locale.Code).ToList().IndexOf(code));
        menu.Step(3);
        (menu.World.Screen.Width, menu.World.Screen.Height) = (width, height);
        menu.Step();
        return menu;
    }

    /// <summary>
    /// Adds the faults of one shown panel to the list. With menuPanel false, as for dialogs, the
    /// title and empty space checks are skipped and button captions must keep their set size
    /// instead.
    /// </summary>
    private static void Check(MenuWorld menu, GameObject panel, List<string> faults, string what = "", bool menuPanel = true)
    {
        var screen = menu.World.Screen;
        // Gives, for example, "Box review at 640x700", so that a fault can be traced to its panel,
        // state and window.
        var where = $"{panel.Name}{(what.Length > 0 ? " " + what : "")} at {screen.Width}x{screen.Height}";
        var panelBox = UiLayout.ScreenBox(panel, screen);
        if (menuPanel) CheckTitle(menu, panel, faults, where);
        // The boards' rows and the report form's fields come when the panel is in use.
        if (menuPanel && panel.Name is not ("LeaderBoardPanel" or "ReportPanel")) CheckFilled(panel, screen, faults, where);
        CheckTexts(screen, panel, faults, where, keepButtonSize: !menuPanel);
        // Controls stops at the outermost drawn object, so a button and the caption inside it
        // count as one and are not reported as lying on each other.
        var controls = Controls(panel).Select(child => (child.Name, Box: UiLayout.ScreenBox(child, screen))).ToList();
        for (var i = 0; i < controls.Count; i++)
        {
            if (!Inside(panelBox, controls[i].Box)) faults.Add($"{where}: {controls[i].Name} lies outside the panel");
            // Starts after i so that a pair is compared once: four controls make six comparisons.
            // Overlap allows half a pixel, so controls that merely touch pass.
            for (var j = i + 1; j < controls.Count; j++)
            {
                if (Overlap(controls[i].Box, controls[j].Box)) faults.Add($"{where}: {controls[i].Name} lies on {controls[j].Name}");
            }
        }
    }

    /// <summary>
    /// A panel that lies on the main page's title hides all of it; one that hides part of it leaves a torn word.
    /// </summary>
    private static void CheckTitle(MenuWorld menu, GameObject panel, List<string> faults, string where)
    {
        var title = menu.Get<Label>("Title");
        var titleBox = UiLayout.ScreenBox(title.GameObject, menu.World.Screen);
        // The title is measured at its full set size, without the shrinking that LabelFit may do
        // for other texts.
        var extent = MeasureOf(title.Font).Measure(title.Text, title.FontSize * UiLayout.ScaleFactor(menu.World.Screen.Width, menu.World.Screen.Height));
        // The label's box can be much larger than its words, so the drawn extent is centred in it:
        // a text 300 wide in a box 400 wide at X 100 starts at X 150.
        var text = new UiBox(titleBox.X + (titleBox.Width - extent.X) / 2f, titleBox.Y + (titleBox.Height - extent.Y) / 2f, extent.X, extent.Y);
        var panelBox = UiLayout.ScreenBox(panel, menu.World.Screen);
        // A panel clear of the words and a panel that hides them whole both pass; what counts is
        // an overlap that leaves some of the text outside.
        if (Overlap(panelBox, text) && !Inside(panelBox, text)) faults.Add($"{where}: covers part of the title");
    }

    /// <summary>
    /// A panel fits its content: no empty square of this side (in reference pixels) is left between its controls,
    /// as an empty column or a hidden page would leave.
    /// </summary>
    private static void CheckFilled(GameObject panel, ScreenInfo screen, List<string> faults, string where)
    {
        const float emptySide = 160f;
        var scale = UiLayout.ScaleFactor(screen.Width, screen.Height);
        var side = emptySide * scale;
        var panelBox = UiLayout.ScreenBox(panel, screen);
        var boxes = Controls(panel).Select(control => UiLayout.ScreenBox(control, screen)).ToList();
        // The test square moves by 8 reference pixels, so at a scale of 0.5 the square is 80
        // window pixels wide and moves by 4. A finer step would find tighter gaps at the cost of
        // more squares.
        var step = 8f * scale;
        // Only squares that lie wholly within the panel are tried, so a panel narrower or lower
        // than the square has none and passes.
        for (var y = panelBox.Y; y + side <= panelBox.Y + panelBox.Height; y += step)
        {
            for (var x = panelBox.X; x + side <= panelBox.X + panelBox.Width; x += step)
            {
                var square = new UiBox(x, y, side, side);
                if (boxes.Any(box => Overlap(box, square))) continue;
                // The position is given from the panel's corner in reference pixels, which makes
                // it comparable between window sizes. The search ends at the first hit, as the
                // neighbouring squares of the same gap would fill the list.
                faults.Add($"{where}: empty at {(x - panelBox.X) / scale:0},{(y - panelBox.Y) / scale:0}");
                return;
            }
        }
    }
}
