/*
 * Enters the run with a saved Japanese locale, either through the menu or by loading the run scene
 * directly, and expects the same texts and font both ways. The constructor writes the save, and
 * xUnit builds a new instance for each case, so the record is on disk before a scene loads.
 */
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Localization;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Runtime;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Scenes;

public sealed class RunLanguageTests : RealScenesTest
{
    public RunLanguageTests()
    {
        SaveFile.Write(DataFolder + SaveFile.FileName, new PlayerData
        {
            hasSetLocalBool = true, hasFinishTutorial = true, musicOnOff = true, soundEfOnOff = true, qualityBeenSet = true,
            qualityLevel = 2, _localeID = 4, day = true,
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_japanese_player_reads_the_run_in_japanese_in_the_japanese_font(bool fromTheMenu)
    {
        if (fromTheMenu)
        {
            World.Scenes.LoadScene(GameScenes.MainMenu);
            Loop.Step(120);
            Ads.ConsentForm.Answer(Loop);
            Tap("PlayButton");
            Tap("DayButton");
        }
        else
        {
            // No menu has run on this path, so the language has to come from the save alone.
            World.Scenes.LoadScene(GameScenes.Game);
        }
        Loop.StepUntil(() => World.Scenes.ActiveSceneName == "Game" && World.Localization.IsInitialized);
        Loop.Step(30);

        Assert.Equal("ja", World.Localization.SelectedLocale.Code);
        Assert.Equal(("距離", "ベスト", "コイン"), (Text("Distance Caption"), Text("Best Caption"), Text("Coins Caption")));
        var hud = Named("HUD");
        // Hidden labels are included, so parts of the display not showing now are checked too. The
        // picked up amount is added by its path instead of through a LocalizedLabel.
        var words = hud.GetComponentsInChildren<LocalizedLabel>(includeInactive: true).Select(l => l.GetComponent<Label>()!)
            .Append(hud.Transform.Find("Picked Up Text")!.Find("Amount")!.GetComponent<Label>()!)
            .ToList();
        // Assert.All passes on an empty list, so the count is checked first.
        Assert.True(words.Count > 20);
        Assert.All(words, label => Assert.Equal("Japanese", label.Font?.Name));

        Tap("Pause Button");
        Assert.Equal(("一時停止中", "再開", "設定"), (Text("Title"), Text("Continue"), Text("Settings")));
        Assert.Empty(LogLines.Errors);
    }

    /// <summary>
    /// Only shown objects are matched; Single throws when none or several share the name.
    /// </summary>
    private string Text(string name) =>
        World.Objects.Single(o => o.Name == name && o.ActiveInHierarchy).GetComponent<Label>()!.Text;
}
