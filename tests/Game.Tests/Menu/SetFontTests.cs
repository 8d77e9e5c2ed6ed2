/*
 * Checks that SetFont gives its listed labels the font of the selected language, on a language
 * change and on being enabled, and reports missing fonts or labels. Arrange builds a panel with
 * labels, the script and an error panel in place of the main menu; a test then changes the
 * language or toggles the script. CountingSetFont records how often the change handler runs, which
 * exposes duplicate subscriptions.
 */
using YelkRun.Engine.Localization;
using YelkRun.Engine.Objects;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class SetFontTests
{
    private sealed class CountingSetFont : SetFont
    {
        public int Changes;

        protected override void ChangeHandler(Locale value)
        {
            Changes++;
            base.ChangeHandler(value);
        }
    }

    private sealed class Scene
    {
        public required GameObject Panel;
        public required CountingSetFont Fonts;
        public required Label[] Labels;
        public required GameObject ErrorMenu;
    }

    /// <summary>
    /// The fields are filled inside the scene callback, before the creation steps run, so the first
    /// OnEnable already sees them. Passing false leaves the label list empty or the Chinese font
    /// null, and each of these yields one error entry.
    /// </summary>
    private static (MenuWorld, Scene) Arrange(bool withLabels = true, bool withChineseFont = true)
    {
        Scene? scene = null;
        var test = new MenuWorld(scene: world =>
        {
            var panel = world.CreateObject("Panel");
            var labels = withLabels
                ? new[] { "Title", "Play" }.Select(name => world.CreateObject(name, panel.Transform).AddComponent<Label>()).ToArray()
                : [];
            var fonts = world.CreateObject("Fonts", panel.Transform).AddComponent<CountingSetFont>();
            var (en, sp, fr, ch, ja) = MenuWorld.Fonts();
            (fonts.en, fonts.sp, fonts.fr, fonts.ch, fonts.ja) = (en, sp, fr, withChineseFont ? ch : null, ja);
            fonts.tmpTextChangeList.AddRange(labels);
            var (errorMenu, entry) = MenuWorld.ErrorPanel(world);
            fonts.errorMenu = errorMenu;
            fonts.errorPefabe = entry;
            scene = new Scene { Panel = panel, Fonts = fonts, Labels = labels, ErrorMenu = errorMenu };
        });
        test.Step();
        return (test, scene!);
    }

    private static IEnumerable<string?> FontNames(Scene scene) => scene.Labels.Select(label => label.Font?.Name);

    [Theory]
    [InlineData("en", "en")]
    [InlineData("es", "sp")]
    [InlineData("fr", "fr")]
    [InlineData("zh-Hans", "ch")]
    [InlineData("ja", "ja")]
    [InlineData("de", "en")]
    public void Every_listed_label_takes_the_font_of_the_selected_language(string code, string font)
    {
        var (test, scene) = Arrange();
        using var _ = test;
        // Starting from Japanese proves that English, and the unknown code de, actively assign the
        // English font rather than leaving it in place.
        test.Select("ja");
        test.Select(code);
        Assert.Equal([font, font], FontNames(scene));
    }

    [Fact]
    public void Labels_refreshed_once_start_up_completed_and_shown_after_a_change_take_its_font_at_once()
    {
        var (test, scene) = Arrange();
        using var _ = test;
        Assert.Equal(["en", "en"], FontNames(scene));

        scene.Panel.SetActive(false);
        test.Select("zh-Hans");
        // The inactive panel misses the change; its labels catch up on enabling, with no frame
        // stepped in between.
        Assert.Equal(["en", "en"], FontNames(scene));
        scene.Panel.SetActive(true);
        Assert.Equal(["ch", "ch"], FontNames(scene));
    }

    [Fact]
    public void Enabling_disabling_and_enabling_again_leaves_one_subscription()
    {
        var (test, scene) = Arrange();
        using var _ = test;
        var before = scene.Fonts.Changes;
        scene.Fonts.Enabled = false;
        scene.Fonts.Enabled = true;
        scene.Fonts.Enabled = false;
        scene.Fonts.Enabled = true;
        // Enabling refreshes the labels without calling ChangeHandler, so the count below depends
        // on subscriptions alone: a leftover second one would give before + 2.
        Assert.Equal(before, scene.Fonts.Changes);

        test.Select("fr");
        Assert.Equal(before + 1, scene.Fonts.Changes);
    }

    [Theory]
    [InlineData(true, true, new string[0])]
    [InlineData(false, true, new[] { "Fonts:  line 30: text set to change (OnEnable)" })]
    [InlineData(true, false, new[] { "Fonts:  line 25: a font not set (OnEnable)" })]
    public void Missing_fonts_or_labels_show_their_entry_once_per_enable(bool withLabels, bool withChineseFont, string[] entries)
    {
        var (test, scene) = Arrange(withLabels, withChineseFont);
        using var _ = test;
        test.Host.ExpectError("Fonts:  line");
        Assert.Equal(entries, MenuWorld.EntryTexts(scene.ErrorMenu));
        // A second enable repeats the check, so the one-entry rows end with two equal entries and
        // the complete row still has none.
        scene.Fonts.Enabled = false;
        scene.Fonts.Enabled = true;
        Assert.Equal(entries.Concat(entries), MenuWorld.EntryTexts(scene.ErrorMenu));
        Assert.Equal(entries.Concat(entries), test.LogLines.Errors);
    }
}
