/*
 * Checks what the menu shows right after loading, before or with little input, for different
 * saves. Each test fills the save in the MenuWorld callback, so the values are there when the
 * scene starts. Together they cover the first launch, restored figures and character, saved hearts
 * in several languages, sound settings and a missing save holder. The last test passes its own
 * scene callback, because it has to alter the built scene.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class MenuStartTests
{
    [Fact]
    public void First_launch_shows_the_language_canvas_and_hides_the_normal_menu()
    {
        using var menu = new MenuWorld();

        Assert.True(menu.Shown("LanguageCanvas"));
        Assert.False(menu.Shown("NormalCanvas"));
        for (var i = 0; i < 5; i++) Assert.True(menu.Shown($"LanguageCanvas/FlagButton{i}"));
        Assert.True(menu.Shown("LanguageCanvas/ConfirmButton"));
    }

    [Fact]
    public void A_confirmed_language_shows_the_normal_menu_with_the_saved_character_coins_and_distance()
    {
        using var menu = new MenuWorld(save =>
        {
            save.hasSetLocalBool = true;
            save.charPicked = 2;
            save.allCoins = 345;
            save.runDis = 1200;
        });

        Assert.True(menu.Shown("NormalCanvas"));
        Assert.False(menu.Shown("LanguageCanvas"));
        Assert.True(menu.Shown("PlayerHolder/Qo"));
        Assert.False(menu.Shown("PlayerHolder/Pirn"));
        Assert.Equal("345", menu.Get<Label>("MaxCoin").Text);
        Assert.Equal("1200", menu.Get<Label>("MaxDis").Text);
    }

    [Theory]
    [InlineData(0, "Hearts: 3", "Hearts: 4", "Latin")]
    [InlineData(2, "Cœurs : 3", "Cœurs : 4", "Latin")]
    [InlineData(3, "爱心：3", "爱心：4", "Chinese")]
    [InlineData(4, "ハート：3", "ハート：4", "Japanese")]
    public void The_saved_hearts_show_under_the_best_distance_in_the_saved_language(int localeID, string shown, string later,
        string font)
    {
        using var menu = new MenuWorld(save => (save.hasSetLocalBool, save._localeID, save.hearts) = (true, localeID, 3));
        // Gives the saved language time to reach the label before its text and font are read.
        menu.Step(2);

        var hearts = menu.Get<Label>("HeartsCount/HeartsText");
        Assert.Equal((shown, font), (hearts.Text, hearts.Font?.Name));
        // Changes the number after start-up, so the label has to follow the save while the menu
        // runs. Each language supplies its own wording: 3 becomes "Hearts: 4" in English and
        // "爱心：4" in Chinese.
        menu.Save.hearts = 4;
        menu.Step();
        Assert.Equal(later, hearts.Text);
        Assert.Empty(menu.LogLines.Errors);
    }

    [Fact]
    public void A_character_number_outside_the_four_shows_character_0_as_the_run_does()
    {
        using var menu = new MenuWorld(save =>
        {
            save.hasSetLocalBool = true;
            save.charPicked = 7;
        });

        // The whole row is compared, so 7 must show character 0 and hide the other three.
        Assert.Equal([true, false, false, false], CharacterModels.Names.Select(name => menu.Shown($"PlayerHolder/{name}")));
    }

    [Fact]
    public void Saved_music_and_sound_off_set_the_toggles_icons_and_hide_the_music()
    {
        using var menu = new MenuWorld(save =>
        {
            save.hasSetLocalBool = true;
            save.musicOnOff = false;
            save.soundEfOnOff = false;
        });

        Assert.False(menu.Get<Toggle>("MusicToggle").IsOn);
        Assert.False(menu.Get<Toggle>("SoundToggle").IsOn);
        Assert.False(menu.Shown("MusicManager"));
        // The toggles and the music are already right while the settings are closed; the panel is
        // opened before its icons are checked.
        menu.Press("SettingsButton");
        Assert.True(menu.Shown("MusicIcon/MusicOff"));
        Assert.False(menu.Shown("MusicIcon/MusicOn"));
        Assert.True(menu.Shown("SoundIcon/SoundOff"));
        Assert.False(menu.Shown("SoundIcon/SoundOn"));
    }

    [Fact]
    public void Without_a_save_holder_the_menu_reports_it_on_its_error_panel()
    {
        using var menu = new MenuWorld(scene: world =>
        {
            MenuScene.Build(world, MenuWorld.OrdinaryDay);
            // Removing the holder inside the scene callback, right after building, leaves the menu
            // to start without it.
            world.Destroy(world.FindWithTag("Save"));
        });
        // Several components report the missing holder in their own words, so each text is
        // declared as expected.
        menu.Host.ExpectError("No save Manager found");
        menu.Host.ExpectError("no Save Manager");
        menu.Host.ExpectError("no save manager set");
        menu.Host.ExpectError("save manager not set");
        menu.Host.ExpectError("'saveManager' is not set");
        menu.Host.ExpectError("'_saveManager' is not set");

        Assert.True(menu.Shown("ErrorMenu"));
        // The panel entry and the log line carry the same message with different prefixes:
        // "MainMenu:" here and "MainMenu: :" in the log. The number is part of the message text,
        // so the match must be exact.
        Assert.Equal("MainMenu:  line 72: no Save Manager (Awake)", menu.Get<Label>("ErrorMenu/ErrorEntry/Text").Text);
        Assert.Contains("MainMenu: :  line 72: no Save Manager (Awake)", menu.LogLines.Errors);
        Assert.Contains("no Save Manager", menu.LogLines.Errors);
    }
}
