/*
 * Drives the language dropdown of a settings panel through a real component, save manager and
 * localization, and checks when a change starts, when it takes effect and what is saved. Arrange
 * builds the scene with the panel hidden; a test sets the saved index, shows the panel and steps
 * the world. A change is not instant: it is marked active first and applied on a later step, and
 * the tests look at both moments.
 */
using YelkRun.Engine.Objects;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class ChangeLanguageTests
{
    private sealed class Scene
    {
        public required SaveManager Save;
        public required GameObject Settings;
        public required Dropdown Dropdown;
        public required ChangeLanguage Changer;
        public required GameObject ErrorMenu;
    }

    /// <summary>The settings panel starts hidden, so a test can set the saved language before the component starts.</summary>
    private static (MenuWorld, Scene) Arrange(bool withSaveHolder = true)
    {
        Scene? scene = null;
        var test = new MenuWorld(scene: world =>
        {
            var save = world.CreateObject("Save");
            save.Tag = "Save";
            var saveManager = save.AddComponent<SaveManager>();
            var settings = world.CreateObject("Settings");
            // Hidden before the component is added, which keeps its Start from running until the
            // test shows the panel.
            settings.SetActive(false);
            var dropdownObject = world.CreateObject("Language Dropdown", settings.Transform);
            var dropdown = dropdownObject.AddComponent<Dropdown>();
            dropdown.CaptionText = world.CreateObject("Label", dropdownObject.Transform).AddComponent<Label>();
            // Options follow the order of the available locales, so a dropdown index and a saved
            // _localeID mean the same language.
            dropdown.AddOptions(world.Localization.AvailableLocales.Select(locale => locale.DisplayName));
            var changer = dropdownObject.AddComponent<ChangeLanguage>();
            var (panel, entry) = MenuWorld.ErrorPanel(world);
            changer.saveManager = withSaveHolder ? saveManager : null;
            changer.dropdown = dropdown;
            changer.errorMenu = panel;
            changer.errorPefabe = entry;
            // With this listener, setting dropdown.Value in a test acts like a player's choice.
            dropdown.OnValueChanged.AddListener(changer.ChangeLocale);
            scene = new Scene { Save = saveManager, Settings = settings, Dropdown = dropdown, Changer = changer, ErrorMenu = panel };
        });
        // The scene callback must have run inside the MenuWorld constructor; otherwise scene would
        // still be null here.
        return (test, scene!);
    }

    /// <summary>
    /// Counts the line logged when a change starts. The spelling must match the component's message
    /// exactly.
    /// </summary>
    private static int ChangesStarted(MenuWorld test) => test.LogLines.Messages.Count(m => m == "Seting Local");

    [Fact]
    public void Start_applies_the_saved_language_and_mirrors_it_in_the_dropdown_without_a_second_change()
    {
        var (test, scene) = Arrange();
        using var _ = test;
        scene.Save._localeID = 2;
        scene.Settings.SetActive(true);
        test.Step();

        Assert.True(scene.Changer.active);
        Assert.Equal(2, scene.Dropdown.Value);
        Assert.Equal("Français", scene.Dropdown.CaptionText!.Text);
        // After one step the dropdown already shows the saved language while the old locale is
        // still selected; the next step applies it.
        Assert.Equal("en", test.Localization.SelectedLocale.Code);

        test.Step();
        Assert.False(scene.Changer.active);
        Assert.Equal("fr", test.Localization.SelectedLocale.Code);
        Assert.Equal(2, scene.Save._localeID);
        Assert.Equal(1, ChangesStarted(test));
    }

    [Fact]
    public void A_choice_made_while_a_change_waits_is_dropped_not_queued()
    {
        var (test, scene) = Arrange();
        using var _ = test;
        scene.Settings.SetActive(true);
        // Lets the change begun by Start finish, so that the next choice is accepted. It also
        // accounts for one of the two changes counted below.
        test.Step(2);

        scene.Dropdown.Value = 3;
        // Arrives while the change to 3 is still waiting, so 3 wins, both as the locale and in the
        // save.
        scene.Dropdown.Value = 4;
        test.Step(3);

        Assert.Equal("zh-Hans", test.Localization.SelectedLocale.Code);
        Assert.Equal(3, scene.Save._localeID);
        Assert.Equal(2, ChangesStarted(test));
    }

    [Fact]
    public void Without_a_save_holder_it_reports_code_7_and_applies_no_language()
    {
        var (test, scene) = Arrange(withSaveHolder: false);
        using var _ = test;
        // Announces the error before the panel is shown, since showing it is what leads to the
        // failing Start.
        test.Host.ExpectError("Code 7:");
        scene.Settings.SetActive(true);
        test.Step(3);

        const string entry = "Code 7:  line 20: save manager not set (Start)";
        Assert.True(scene.ErrorMenu.ActiveSelf);
        Assert.Equal([entry], MenuWorld.EntryTexts(scene.ErrorMenu));
        Assert.Equal([entry], test.LogLines.Errors);
        Assert.Equal("en", test.Localization.SelectedLocale.Code);
        Assert.Equal(0, ChangesStarted(test));
    }

    /// <summary>
    /// Index 4 is the last language, so 5 is the first value past the end; -1 and int.MaxValue
    /// cover the negative side and the far extreme.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_saved_language_outside_the_list_counts_as_English_and_later_choices_still_work(int saved)
    {
        var (test, scene) = Arrange();
        using var _ = test;
        scene.Save.charPicked = 0;
        scene.Save._localeID = saved;
        scene.Settings.SetActive(true);
        test.Step(3);

        Assert.Empty(test.LogLines.Errors);
        Assert.False(scene.Changer.active);
        Assert.Equal("en", test.Localization.SelectedLocale.Code);
        // The bad index is also replaced in the save, so the fallback to 0 does not just affect
        // the display.
        Assert.Equal(0, scene.Save._localeID);
        Assert.Equal(0, scene.Dropdown.Value);

        // The last valid index shows that the fallback left the component ready for another
        // change.
        scene.Dropdown.Value = 4;
        test.Step(2);

        Assert.Equal("ja", test.Localization.SelectedLocale.Code);
        Assert.Equal(4, scene.Save._localeID);
    }
}
