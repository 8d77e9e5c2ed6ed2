/*
 * Presses the main menu's buttons and keys and checks where they lead: into a run, to a panel, to
 * quitting or to the platform shell. The Menu helper gives a save past the language choice, with
 * the tutorial unfinished unless a test says otherwise. Time matters in several tests, because
 * scene changes show after a step and quitting waits a second. Keyboard tests replace the input
 * devices with scripted ones before touching a key.
 */
using YelkRun.Engine.Input;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class MenuNavigationTests
{
    /// <summary>
    /// Without hasSetLocalBool the language canvas would cover this menu. The arrange callback runs
    /// last, so it can change any prepared value.
    /// </summary>
    private static MenuWorld Menu(Action<SaveManager>? arrange = null) => new(save =>
    {
        save.hasSetLocalBool = true;
        arrange?.Invoke(save);
    });

    [Fact]
    public void Play_before_the_tutorial_starts_a_day_run_at_once()
    {
        using var menu = Menu();

        menu.Press("PlayButton");
        // The choice is stored during the press, while the scene change is checked after the step
        // that follows.
        Assert.True(menu.Save.day);
        menu.Step();

        Assert.Equal("Game", menu.World.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData("DayButton", true)]
    [InlineData("NightButton", false)]
    public void After_the_tutorial_play_offers_day_or_night_and_the_choice_goes_to_the_run(string button, bool day)
    {
        using var menu = Menu(save =>
        {
            save.hasFinishTutorial = true;
            // Starts with the opposite value, so the final check can pass only if the button wrote
            // it: DayButton has to turn false into true.
            save.day = !day;
        });

        menu.Press("PlayButton");
        Assert.True(menu.Shown("RunTimeMenu"));
        Assert.Equal("MainMenu", menu.World.Scenes.ActiveSceneName);
        // Taken before the scene changes, so the check below reads the object that existed when
        // the button was pressed.
        var save = menu.Save;
        menu.Press(button);
        menu.Step();

        Assert.Equal(day, save.day);
        Assert.Equal("Game", menu.World.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData("SettingsButton", "SettingsMenu")]
    [InlineData("StoreButton", "ShopMenu")]
    [InlineData("CharactersButton", "CharPickerMenu")]
    [InlineData("CreditsButton", "CreditMenu")]
    [InlineData("InviteButton", "InviteMenu")]
    public void A_panel_button_opens_its_panel_and_a_second_press_closes_it(string button, string panel)
    {
        using var menu = Menu();
        Assert.False(menu.Shown(panel));

        menu.Press(button);
        Assert.True(menu.Shown(panel));
        // Tries both ways to close: the panel's own button here, then the opening button pressed a
        // second time.
        menu.Press($"{panel}/CloseButton");
        Assert.False(menu.Shown(panel));
        menu.Press(button);
        menu.Press(button);
        Assert.False(menu.Shown(panel));
    }

    [Fact]
    public void Quit_saves_waits_one_second_and_ends_the_application()
    {
        using var menu = Menu();

        menu.Press("QuitButton");
        Assert.Contains("Quitting", menu.LogLines.Messages);
        // The two waits bracket the one-second delay: nothing at 0.9 seconds, ended by 1.1.
        menu.Loop.StepSeconds(0.9);
        Assert.False(menu.World.HasQuit);
        menu.Loop.StepSeconds(0.2);

        Assert.True(menu.World.HasQuit);
    }

    [Fact]
    public void The_back_key_in_the_menu_saves_and_quits_after_a_second()
    {
        using var menu = Menu(save => save.allCoins = 42);
        var keys = new ScriptedInputDevices();
        menu.World.Input.Devices = keys;

        // The key is held for one step and released for the next, giving the menu a single full
        // press.
        keys.SetKey(Key.Escape, true);
        menu.Step();
        keys.SetKey(Key.Escape, false);
        menu.Step();

        // Skips the start-up lines and takes three in a row, so both the order and the absence of
        // other lines between them are checked.
        Assert.Equal(["Back/Escape pressed", "Quitting", "Saved"],
            menu.LogLines.Messages.SkipWhile(line => line != "Back/Escape pressed").Take(3));
        menu.Loop.StepSeconds(1.1);
        Assert.True(menu.World.HasQuit);
        Assert.True(File.Exists(menu.DataFolder + "/playersave.date"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_leaves_a_report_being_written_and_ends_typing_rather_than_quit(bool typing)
    {
        using var menu = Menu();
        var keys = new ScriptedInputDevices();
        menu.World.Input.Devices = keys;
        menu.Press("ReportButton");
        // Gives the report form time to open before its summary field is looked up.
        menu.Loop.StepSeconds(1.5);
        var summary = menu.World.FindObjectOfType<UserReport>()!.m_summaryInput!;
        if (typing) PointerTaps.Tap(menu.Loop, summary.GameObject);
        // Confirms the starting state, so the typing case really has focus and the other really
        // has none.
        Assert.Equal(typing, summary.IsFocused);

        keys.SetKey(Key.Escape, true);
        menu.Step();
        keys.SetKey(Key.Escape, false);
        // Waits longer than the quit delay, since a quit wrongly begun by the key would not show
        // sooner.
        menu.Loop.StepSeconds(1.1);

        Assert.False(menu.World.HasQuit);
        Assert.DoesNotContain("Quitting", menu.LogLines.Messages);
        Assert.False(summary.IsFocused);
        Assert.True(menu.World.FindObjectOfType<UserReport>()!.m_userReportForm!.ActiveInHierarchy);
    }

    [Fact]
    public void Music_toggled_off_hides_the_music_at_once_and_keeps_the_choice_in_the_save()
    {
        using var menu = Menu();
        menu.Press("SettingsButton");
        Assert.True(menu.Shown("MusicManager"));

        // Click must report success. The checks that follow run without a step, so the music has
        // to disappear within the click itself.
        Assert.True(menu.Get<Toggle>("MusicToggle").Click());

        Assert.False(menu.Shown("MusicManager"));
        Assert.False(menu.Save.musicOnOff);
        Assert.True(menu.Shown("MusicIcon/MusicOff"));
        Assert.False(menu.Shown("MusicIcon/MusicOn"));

        Assert.True(menu.Get<Toggle>("SoundToggle").Click());
        Assert.False(menu.Save.soundEfOnOff);
        Assert.True(menu.Shown("SoundIcon/SoundOff"));
    }

    [Fact]
    public void Opening_the_report_panel_starts_one_report_even_when_pressed_twice_quickly()
    {
        using var menu = Menu();
        var form = new FakeReportForm();
        // Swapped in before the first press so that it receives the start call.
        menu.Menu.userReporting = form;

        menu.Press("ReportButton");
        menu.Press("ReportButton");
        Assert.False(menu.Shown("ReportPanel"));
        // The presses open, close and reopen the panel. One start per opening would give 2, but
        // the count must be 1.
        menu.Press("ReportButton");
        menu.Loop.StepSeconds(1);

        Assert.True(menu.Shown("ReportPanel"));
        Assert.Equal(1, form.Started);
    }

    [Fact]
    public void Invite_copies_its_text_and_privacy_opens_the_shipped_page()
    {
        using var menu = Menu();
        menu.Press("InviteButton");

        menu.Press("InviteMenu/CopyButton");
        menu.Press("PrivacyButton");

        Assert.Equal("Run with me in YelkRun!", menu.Shell.ClipboardText);
        Assert.Contains("Inivet Copied To Clipboard", menu.LogLines.Messages);
        // Single also proves the page was opened just once. The address is turned back into a
        // local path below to check that the file exists.
        var page = Assert.Single(menu.Shell.OpenedUrls);
        Assert.StartsWith("file://", page);
        Assert.EndsWith("assets/privacy-policy.html", page);
        Assert.True(File.Exists(new Uri(page).LocalPath));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Development_buttons_show_only_in_a_development_build(bool development, bool shown)
    {
        // Copies the desktop device and changes just the build flag, so nothing else can explain
        // the difference in the buttons.
        using var menu = new MenuWorld(save => save.hasSetLocalBool = true,
            device: MenuWorld.Desktop with { IsDevelopmentBuild = development });

        Assert.Equal(shown, menu.Shown("DeleteAllButton"));
        Assert.Equal(shown, menu.Shown("DeleteSaveButton"));
        Assert.Equal(shown, menu.Shown("RestAdPricesButton"));
    }
}
