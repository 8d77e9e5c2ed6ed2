/*
 * Drives the game from the main menu into the run by taps, a key press and counted loop steps,
 * once as a first launch and once from a saved record. The save file and the scripted input
 * devices are put in place before the menu scene loads, and the consent form is answered before
 * PlayButton is tapped. Both tests finish by requiring an empty error log.
 */
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Input;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Runtime;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Scenes;

public sealed class GameScenesTests : RealScenesTest
{

    [Fact]
    public void A_first_launch_picks_a_language_confirms_it_and_plays_into_the_run_scene_without_an_error()
    {
        World.Scenes.LoadScene(GameScenes.MainMenu);
        // Waits for the localization as well as the scene, since the selected locale is read
        // further down.
        Loop.StepUntil(() => World.Scenes.ActiveSceneName == GameScenes.MainMenuName && World.Localization.IsInitialized);
        Assert.Equal("MainMenu", World.Scenes.ActiveSceneName);
        Assert.Equal("Save", FirstOfScene().Tag);
        Assert.True(Named("LanguageCanvas").ActiveInHierarchy);
        Assert.False(Named("NormalCanvas").ActiveInHierarchy);

        Tap("FlagButton1");
        Assert.Equal("es", World.Localization.SelectedLocale.Code);
        Tap("ConfirmButton");
        Assert.False(Named("LanguageCanvas").ActiveInHierarchy);
        Assert.True(Named("NormalCanvas").ActiveInHierarchy);
        Ads.ConsentForm.Answer(Loop);

        Tap("PlayButton");
        Assert.Equal("Game", World.Scenes.ActiveSceneName);
        Assert.Equal("Save", FirstOfScene().Tag);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void A_returning_player_runs_by_day_and_the_back_key_brings_the_banked_coins_to_the_menu_without_an_error()
    {
        SaveFile.Write(DataFolder + SaveFile.FileName, new PlayerData
        {
            hasSetLocalBool = true, hasFinishTutorial = true, musicOnOff = true, soundEfOnOff = true, qualityBeenSet = true,
            qualityLevel = 2, allCoins = 40, hearts = 1, mag = 1,
        });
        var devices = new ScriptedInputDevices();
        World.Input.Devices = devices;
        World.Scenes.LoadScene(GameScenes.MainMenu);
        Loop.Step(120);
        Assert.Equal("MainMenu", World.Scenes.ActiveSceneName);
        Assert.Equal("Save", FirstOfScene().Tag);
        Assert.Equal("40", MaxCoin().Text);

        Ads.ConsentForm.Answer(Loop);
        Tap("PlayButton");
        Tap("DayButton");
        Loop.Step(300);
        Assert.Equal("Game", World.Scenes.ActiveSceneName);
        Assert.Equal("Save", FirstOfScene().Tag);
        // The record holds mag = 1 and sets nothing for double coins, so one button shows and the
        // other does not.
        Assert.True(World.Objects.Single(o => o.Name == "Magnet Button").ActiveSelf);
        Assert.False(World.Objects.Single(o => o.Name == "Double Coins Button").ActiveSelf);
        // Read before leaving the run, because the menu total is checked against it: 12 coins on
        // top of the saved 40 must show as 52. The check for more than zero keeps that sum from
        // passing when nothing was collected.
        var runCoins = CoinManager.currentCount;
        Assert.True(runCoins > 0, "the run-up's coins were collected");

        // The key is down for exactly one loop step, then released before the steps that lead back
        // to the menu.
        devices.SetKey(Key.Escape, true);
        Loop.Step();
        devices.SetKey(Key.Escape, false);
        Loop.Step(240);
        Assert.Equal("MainMenu", World.Scenes.ActiveSceneName);
        Assert.Equal((40 + runCoins).ToString(System.Globalization.CultureInfo.InvariantCulture), MaxCoin().Text);

        World.Quit();
        Loop.Step();
        Assert.True(World.HasQuit);
        Assert.Empty(LogLines.Errors);
    }

    /// <summary>
    /// Looked up afresh at each call, so after the run it finds the label of the menu loaded last.
    /// Single throws when no label or more than one has the name.
    /// </summary>
    private Label MaxCoin() => World.FindObjectsOfType<Label>().Single(label => label.Name == "MaxCoin");

    /// <summary>The first object the loaded scene made; objects kept from earlier scenes (the advertising manager) come before it.</summary>
    private GameObject FirstOfScene() => World.Objects.First(o => !o.KeptAcrossLoads);
}
