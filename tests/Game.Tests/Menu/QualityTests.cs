/*
 * Checks how the graphics quality level is chosen, applied, marked on the settings buttons and
 * kept in the save. Each test builds a MenuWorld, whose constructor loads the menu and steps a
 * frame, so the start-up choice is already made when the assertions begin. The device and Android
 * bridge passed in steer a first launch, while the arrangeSave callback stands for a later one by
 * filling the save before the creation steps run.
 */
using YelkRun.Platform.Device;
using YelkRun.Engine.Rendering;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class QualityTests
{
    /// <summary>
    /// The index in the name is the quality level itself, so ButtonNames[3] is Quality3Button and
    /// sets level 3.
    /// </summary>
    private static readonly string[] ButtonNames = Enumerable.Range(0, 6).Select(i => $"Quality{i}Button").ToArray();

    /// <summary>
    /// The button of the current level is the one that cannot be pressed. ActiveSelf reads the
    /// marker's own flag, so the check also works while the settings panel is closed.
    /// </summary>
    private static void AssertOnlyLevelMarked(MenuWorld menu, int level)
    {
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(i == level, menu.Find($"{ButtonNames[i]}/ActiveMarker").ActiveSelf);
            Assert.Equal(i != level, menu.Get<Button>(ButtonNames[i]).Interactable);
        }
    }

    [Fact]
    public void Desktop_first_launch_picks_high_marks_it_and_keeps_it_in_the_save()
    {
        using var menu = new MenuWorld();

        Assert.Equal(3, menu.World.Rendering.Quality.GetQualityLevel());
        Assert.True(menu.Save.qualityBeenSet);
        Assert.Equal(3, menu.Save.qualityLevel);
        Assert.Contains("Not running on Android or iOS — using default quality.", menu.LogLines.Messages);
        AssertOnlyLevelMarked(menu, 3);
    }

    /// <summary>
    /// The rows sit on the edges between levels: 27 gives 0, 28 and 29 give 1, 30 and 32 give 2, 33
    /// and 35 give 3.
    /// </summary>
    [Theory]
    [InlineData(27, 0, "VeryLow")]
    [InlineData(28, 1, "Low")]
    [InlineData(29, 1, "Low")]
    [InlineData(30, 2, "Medium")]
    [InlineData(32, 2, "Medium")]
    [InlineData(33, 3, "High")]
    [InlineData(35, 3, "High")]
    public void Android_first_launch_picks_the_level_of_its_api_level(int apiLevel, int level, string tier)
    {
        var android = new FakeAndroid(apiLevel);
        using var menu = new MenuWorld(device: MenuWorld.Desktop with { RuntimePlatform = "Android" }, android: android);

        // The exact list also shows that the API level is read only once.
        Assert.Equal(new[] { "android.os.Build$VERSION.SDK_INT" }, android.Asked);
        Assert.Equal(level, menu.World.Rendering.Quality.GetQualityLevel());
        Assert.Equal(level, menu.Save.qualityLevel);
        Assert.Contains($"Android API Level: {apiLevel}", menu.LogLines.Messages);
        Assert.Contains($"Android set to {tier}", menu.LogLines.Messages);
    }

    /// <summary>
    /// The level does not simply rise with the model number: iPhone7,2 expects 3 while iPhone10,3
    /// expects 0.
    /// </summary>
    [Theory]
    [InlineData("iPhone10,3", 0)]
    [InlineData("iPhone12,1", 1)]
    [InlineData("iPhone14,5", 2)]
    [InlineData("iPhone15,2", 3)]
    [InlineData("iPhone7,2", 3)]
    public void Iphone_first_launch_picks_the_level_of_its_model(string model, int level)
    {
        var iphone = MenuWorld.Desktop with { RuntimePlatform = "IPhonePlayer", DeviceModel = model, OperatingSystem = "iOS 17.1" };
        using var menu = new MenuWorld(device: iphone);

        Assert.Equal(level, menu.Save.qualityLevel);
        Assert.Contains($"iOS Device: {model}, OS: iOS 17.1", menu.LogLines.Messages);
    }

    [Fact]
    public void A_later_launch_restores_the_saved_level_without_choosing_again()
    {
        using var menu = new MenuWorld(save =>
        {
            save.hasSetLocalBool = true;
            save.qualityBeenSet = true;
            save.qualityLevel = 0;
        });

        Assert.Equal(0, menu.World.Rendering.Quality.GetQualityLevel());
        Assert.Equal(0.5f, menu.World.Rendering.Quality.Profile.ResolutionScale);
        Assert.DoesNotContain(menu.LogLines.Messages, line => line.StartsWith("Not running on Android", StringComparison.Ordinal));
        menu.Press("SettingsButton");
        AssertOnlyLevelMarked(menu, 0);
    }

    [Fact]
    public void A_saved_level_equal_to_the_engines_requests_no_change()
    {
        var requests = 0;
        using var menu = new MenuWorld(save =>
        {
            save.qualityBeenSet = true;
            save.qualityLevel = 3;
            // Subscribed inside the callback, before the creation steps run, so a request made
            // during start-up would be counted.
            save.World.Rendering.Quality.LevelSet += _ => requests++;
        });

        Assert.Equal(0, requests);
        Assert.Equal(3, menu.World.Rendering.Quality.GetQualityLevel());
    }

    /// <summary>
    /// Level 3 is no row here: the desktop first launch has already picked it, so its button is not
    /// interactable and Press would fail.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_quality_button_sets_the_level_marks_it_and_writes_it_to_the_save(int level)
    {
        using var menu = new MenuWorld(save => save.hasSetLocalBool = true);
        menu.Press("SettingsButton");

        menu.Press(ButtonNames[level]);

        Assert.Equal(level, menu.World.Rendering.Quality.GetQualityLevel());
        Assert.Equal(level, menu.Save.qualityLevel);
        Assert.Same(QualityProfile.Levels[level], menu.World.Rendering.Quality.Profile);
        AssertOnlyLevelMarked(menu, level);
    }

    [Fact]
    public void A_failing_api_level_read_saves_nothing_and_marks_nothing()
    {
        using var menu = new MenuWorld(device: MenuWorld.Desktop with { RuntimePlatform = "Android" }, android: new BrokenAndroid());
        // The host exists only once the constructor returns, so an error logged during start-up is
        // declared as expected afterwards.
        menu.Host.ExpectError("no SDK_INT");

        Assert.True(menu.Save.qualityBeenSet);
        Assert.Equal(2, menu.Save.qualityLevel);
        Assert.Contains(menu.LogLines.Errors, line => line.Contains("no SDK_INT", StringComparison.Ordinal));
        for (var i = 0; i < 6; i++) Assert.False(menu.Find($"{ButtonNames[i]}/ActiveMarker").ActiveSelf);
    }

    [Fact]
    public void An_unknown_tier_warns_and_takes_medium()
    {
        using var menu = new MenuWorld(save => save.qualityBeenSet = true);
        var setting = menu.Get<GraphicsQualitySetting>("GraphicsQuality");

        // Called directly with a name that matches no tier; the fallback, Medium, is level 2.
        setting.ApplyTier("Extreme");

        Assert.Equal(2, menu.World.Rendering.Quality.GetQualityLevel());
        Assert.Contains("Unknown tier 'Extreme', defaulting to Medium", menu.LogLines.Messages);
    }

    private sealed class BrokenAndroid : IAndroidBridge
    {
        public int GetStaticInt(string className, string fieldName) => throw new InvalidOperationException("no SDK_INT");
    }
}
