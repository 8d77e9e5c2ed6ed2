/*
 * Checks the language pop-up by itself, in a small scene built by hand instead of the full menu.
 * Arrange builds that scene inside the MenuWorld callback and returns the world together with the
 * objects the tests inspect. One test holds back the string tables to see what happens while a
 * language change is pending, and the other confirms a choice and checks the save and both
 * canvases. The caller owns the returned world and disposes it.
 */
using YelkRun.Engine.Localization;
using YelkRun.Engine.Objects;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class ChangeLocalPopUpTests
{
    private sealed class Scene
    {
        public required SaveManager Save;
        public required ChangeLocalPopUp PopUp;
        public required GameObject LocalCanvas;
        public required GameObject NormalCanvas;
        public required Sprite[] Flags;
    }

    /// <summary>
    /// Returns both halves because the world drives time while the Scene gives direct access to the
    /// wired objects. Passing a localization service lets a test decide when its tables arrive.
    /// </summary>
    private static (MenuWorld, Scene) Arrange(LocalizationService? localization = null, bool withAdManager = false)
    {
        Scene? scene = null;
        var test = new MenuWorld(scene: world =>
        {
            if (withAdManager)
            {
                var ads = world.CreateObject("Ad Manager");
                ads.Tag = "AdManager";
                ads.AddComponent<AdManager>();
            }
            var saveManager = world.CreateObject("Save").AddComponent<SaveManager>();
            var localCanvas = world.CreateObject("Set Local Canvas");
            localCanvas.AddComponent<Canvas>();
            var normalCanvas = world.CreateObject("Normal Canvas");
            normalCanvas.AddComponent<Canvas>();
            // Starts hidden so that seeing it active after Set proves the pop-up switched the
            // canvases.
            normalCanvas.SetActive(false);
            var popUp = world.CreateObject("Language Pop Up", localCanvas.Transform).AddComponent<ChangeLocalPopUp>();
            // One flag per locale, in locale order, so flags[3] belongs to the locale with index
            // 3, which is zh-Hans.
            var flags = world.Localization.AvailableLocales.Select(l => new Sprite(l.Code, $"flags/{l.Code}.png")).ToArray();
            popUp.setFlagImage = world.CreateObject("Flag", localCanvas.Transform).AddComponent<Image>();
            popUp.flags = flags;
            popUp.localCan = localCanvas;
            popUp.normalCan = normalCanvas;
            scene = new Scene { Save = saveManager, PopUp = popUp, LocalCanvas = localCanvas, NormalCanvas = normalCanvas, Flags = flags };
        }, localization: localization);
        return (test, scene!);
    }

    [Fact]
    public void Two_flag_presses_while_the_service_starts_apply_only_the_first()
    {
        // The unfinished task keeps the service starting until the test supplies the tables.
        var tables = new TaskCompletionSource<IReadOnlyList<StringTable>>();
        var (test, scene) = Arrange(new LocalizationService(tables.Task, GameLocales.Locales));
        using var _ = test;

        scene.PopUp.ChangeLocale(3);
        scene.PopUp.ChangeLocale(1);
        // Several frames pass with the tables still missing. The flag has already changed to the
        // first press, but the selected locale is still English and active stays true, which is
        // the state in which the second press is ignored.
        test.Step(5);
        Assert.Same(scene.Flags[3], scene.PopUp.setFlagImage!.Sprite);
        Assert.True(scene.PopUp.active);
        Assert.Equal("en", test.Localization.SelectedLocale.Code);

        // Completing the task lets the pending change finish. Index 3 must win in the locale, the
        // save and the picture, since a late effect of ChangeLocale(1) would show in any of them.
        tables.SetResult(MenuWorld.ShippedTables());
        test.Loop.StepUntil(() => !scene.PopUp.active);
        Assert.Equal("zh-Hans", test.Localization.SelectedLocale.Code);
        Assert.Equal(3, scene.Save._localeID);
        Assert.Same(scene.Flags[3], scene.PopUp.setFlagImage.Sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Confirming_ends_the_first_run_choice_with_or_without_an_advertising_manager(bool withAdManager)
    {
        var (test, scene) = Arrange(withAdManager: withAdManager);
        using var _ = test;
        // The pop-up was never given either manager by Arrange, so these two checks show that it
        // finds them itself and accepts a missing advertising manager.
        Assert.Equal(withAdManager, scene.PopUp.adManager is not null);
        Assert.Same(SaveManager.saveManager, scene.PopUp.saveManager);

        scene.PopUp.ChangeLocale(4);
        test.Step(2);
        scene.PopUp.Set();

        Assert.True(scene.Save.hasSetLocalBool);
        Assert.Equal(4, scene.Save._localeID);
        Assert.False(scene.LocalCanvas.ActiveSelf);
        Assert.True(scene.NormalCanvas.ActiveSelf);
        Assert.Empty(test.LogLines.Errors);
    }
}
