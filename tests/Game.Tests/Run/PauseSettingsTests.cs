/*
 * Drives the pause and settings panels with simulated taps and checks which panel is active and
 * whether the manager still counts as paused. Each test builds its own RunWorld, opens the pause
 * panel first and goes on from there, so the order of taps is the scenario.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Run;

public sealed class PauseSettingsTests
{
    /// <summary>
    /// The first name of the path is looked up among live world objects and the others step down
    /// through children, so "Pause Menu/Settings" finds Pause Menu, then its child Settings.
    /// </summary>
    private static void Tap(RunWorld run, string path)
    {
        var names = path.Split('/');
        var node = run.World.Objects.First(o => o.Name == names[0] && !o.IsDestroyed).Transform;
        foreach (var name in names.Skip(1)) node = node.Find(name)!;
        PointerTaps.Tap(run.Loop, node.GameObject);
    }

    [Fact]
    public void The_pause_menus_settings_replace_the_pause_panel_and_back_returns_to_it()
    {
        using var run = new RunWorld();
        var gm = run.Manager;
        Tap(run, "Pause Button");
        Assert.True(gm.pauseMenu.ActiveSelf);

        Tap(run, "Pause Menu/Settings");
        Assert.True(gm.settingMenu.ActiveSelf);
        Assert.False(gm.pauseMenu.ActiveSelf);
        Assert.True(gm.isPause);

        Tap(run, "Settings Menu/Back");
        Assert.False(gm.settingMenu.ActiveSelf);
        Assert.True(gm.pauseMenu.ActiveSelf);
        Assert.True(gm.isPause);
    }

    [Fact]
    public void The_pause_button_pressed_over_the_settings_resumes_with_no_panel_left_open()
    {
        using var run = new RunWorld();
        var gm = run.Manager;
        Tap(run, "Pause Button");
        Tap(run, "Pause Menu/Settings");

        Tap(run, "Pause Button");

        Assert.False(gm.isPause);
        Assert.False(gm.settingMenu.ActiveSelf);
        Assert.False(gm.pauseMenu.ActiveSelf);
    }
}
