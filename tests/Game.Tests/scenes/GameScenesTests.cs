/*
 * Plays the registered game scenes end to end, once as a first launch without a save file and once
 * as a returning player with one. The constructor prepares a fresh data folder, a headless loop
 * and the scenes; the test then loads the main menu, taps buttons by name and steps frames. The
 * memory log gathers what is reported on the way, and both tests end by requiring that it holds no
 * errors.
 */
using YelkRun.Platform.Diagnostics;
using YelkRun.Platform.Input;
using YelkRun.Platform.Objects;
using YelkRun.Platform.Runtime;
using YelkRun.Platform.UI;

namespace YelkRun.Tests;

public sealed class GameScenesTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "yelkrun-tests", Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();
    private readonly HeadlessLoop _loop;

    public GameScenesTests()
    {
        Directory.CreateDirectory(_dataFolder);
        _loop = HeadlessLoop.Create(_dataFolder, memory: _log);
        GameScenes.Register(_loop.World);
    }

    private World World => _loop.World;

    public void Dispose()
    {
        _loop.Dispose();
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_first_launch_picks_a_language_confirms_it_and_plays_into_the_run_scene_without_an_error()
    {
        World.Scenes.LoadScene(GameScenes.MainMenu);
        // The loop was created without a ready localization, so its start-up has to be stepped
        // through before the locale and the language canvas can be checked.
        _loop.StepUntil(() => World.Localization.IsInitialized);
        Assert.Equal("MainMenu", World.Scenes.ActiveSceneName);
        Assert.Equal("Save", World.Objects[0].Tag);
        Assert.True(Named("LanguageCanvas").ActiveInHierarchy);
        Assert.False(Named("NormalCanvas").ActiveInHierarchy);

        Tap("FlagButton1");
        Assert.Equal("es", World.Localization.SelectedLocale.Code);
        Tap("ConfirmButton");
        Assert.False(Named("LanguageCanvas").ActiveInHierarchy);
        Assert.True(Named("NormalCanvas").ActiveInHierarchy);

        Tap("PlayButton");
        Assert.Equal("Game", World.Scenes.ActiveSceneName);
        Assert.Equal("Save", World.Objects[0].Tag);
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void A_returning_player_runs_by_day_and_the_back_key_brings_the_banked_coins_to_the_menu_without_an_error()
    {
        // Written before the main menu loads, because the menu's label is expected to show these
        // 40 coins. The path is a plain concatenation, so FileName must bring its own separator.
        SaveFile.Write(_dataFolder + SaveFile.FileName, new PlayerData
        {
            hasSetLocalBool = true, hasFinishTutorial = true, musicOnOff = true, soundEfOnOff = true, qualityBeenSet = true,
            qualityLevel = 2, allCoins = 40, hearts = 1, mag = 1,
        });
        var devices = new ScriptedInputDevices();
        World.Input.Devices = devices;
        World.Scenes.LoadScene(GameScenes.MainMenu);
        _loop.Step(120);
        Assert.Equal("MainMenu", World.Scenes.ActiveSceneName);
        Assert.Equal("Save", World.Objects[0].Tag);
        Assert.Equal("40", MaxCoin().Text);

        Tap("PlayButton");
        Tap("DayButton");
        _loop.Step(300);
        Assert.Equal("Game", World.Scenes.ActiveSceneName);
        Assert.Equal("Save", World.Objects[0].Tag);
        Assert.True(World.Objects.Single(o => o.Name == "Magnet Button").ActiveSelf);
        Assert.False(World.Objects.Single(o => o.Name == "Double Coins Button").ActiveSelf);
        // Read before Escape leaves the run: the menu must later show the saved 40 plus this
        // count, so 7 collected coins would read 47.
        var runCoins = CoinManager.currentCount;
        Assert.True(runCoins > 0, "the run-up's coins were collected");

        devices.SetKey(Key.Escape, true);
        _loop.Step();
        devices.SetKey(Key.Escape, false);
        _loop.Step(240);
        Assert.Equal("MainMenu", World.Scenes.ActiveSceneName);
        Assert.Equal((40 + runCoins).ToString(System.Globalization.CultureInfo.InvariantCulture), MaxCoin().Text);

        World.Quit();
        _loop.Step();
        Assert.True(World.HasQuit);
        Assert.Empty(_log.Errors);
    }

    private Label MaxCoin() => World.FindObjectsOfType<Label>().Single(label => label.Name == "MaxCoin");

    /// <summary>
    /// Single throws on no match and on two. Destroyed objects are filtered out but inactive ones
    /// are still found, so a hidden canvas can be asserted on.
    /// </summary>
    private GameObject Named(string name) => World.Objects.Single(o => o.Name == name && !o.IsDestroyed);

    /// <summary>
    /// Requires the object to be active in the hierarchy, so a tap on a button of a hidden canvas
    /// throws instead of passing unnoticed.
    /// </summary>
    private void Tap(string name) =>
        PointerTaps.Tap(_loop, World.Objects.Single(o => o.Name == name && o.ActiveInHierarchy));
}
