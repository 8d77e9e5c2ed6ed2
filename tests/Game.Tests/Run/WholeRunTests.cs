/*
 * Plays one run from its countdown to the return to the menu in a headless world, driven by a key
 * tap, a button click and stepped time. The steps share one RunWorld and build on each other:
 * movement must be enabled before the tap steers, and the crash must set the final distance before
 * the click banks it.
 */
using YelkRun.Engine.Input;

namespace YelkRun.Tests.Run;

public sealed class WholeRunTests
{
    [Fact]
    public void A_run_counts_down_steers_crashes_and_restarts_back_to_the_menu_with_its_distance_banked()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            // The best of 20 lies below the expected 75 to 100, so the crash must replace it; the
            // 5 shows that banking adds.
            save.runDis = 20;
            save.lasrRun = 5;
        });
        Assert.Equal(GameScenes.GameName, run.World.Scenes.ActiveSceneName);
        Assert.False(run.Move.canMove);

        run.Seconds(3.1);
        Assert.True(run.Move.canMove);

        // The first section is the sparsest layout: one step right runs into its crate at x = 2.5, z = 78.
        run.Tap(Key.D);
        run.Seconds(1.5);
        Assert.InRange(run.PlayerAt.X, 2.45f, 2.55f);

        run.Loop.StepUntil(() => run.Manager.gameOver, 60 * 40);
        Assert.True(run.Manager.reStartButten.ActiveSelf);
        Assert.True(run.Manager.endSen.ActiveSelf);
        Assert.False(run.Manager.heartButton.ActiveSelf);
        var distance = run.Distance.disRun;
        Assert.InRange(run.PlayerAt.Z, 76.5f, 77.5f);
        Assert.InRange(distance, 75, 100);
        Assert.Equal(distance, run.Save.runDis);

        run.Manager.reStartButten.GetComponent<YelkRun.Engine.UI.Button>()!.Click();
        Assert.Equal(5 + distance, run.Save.lasrRun);
        Assert.True(run.Manager.fadeout.ActiveSelf);
        run.Seconds(2.9);
        Assert.Equal(GameScenes.GameName, run.World.Scenes.ActiveSceneName);
        run.Seconds(0.2);
        Assert.Equal(RunWorld.MenuName, run.World.Scenes.ActiveSceneName);
    }
}
