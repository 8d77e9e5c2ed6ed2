/*
 * Checks what a crash leads to: the end screen, the choices it offers and the single resume that a
 * heart buys. The tests crash through the controller and step a frame so that the manager can show
 * its panels. They then read the manager's flags and objects, or click its buttons as a player
 * would. The resumed flag lasts beyond the resume and decides what the next crash offers.
 */
namespace YelkRun.Tests.Run;

public sealed class EndScreenTests
{
    public enum Before { Nothing, HeartSpent, Resumed }

    /// <summary>
    /// The log line alone does not tell the cases apart: after a spent heart the advert line is
    /// still logged, yet canUsResumeAd is false.
    /// </summary>
    [Theory]
    [InlineData(Before.Nothing, true, "Can watch ad for hearts")]
    [InlineData(Before.HeartSpent, false, "Can watch ad for hearts")]
    [InlineData(Before.Resumed, false, "already ReSumeed")]
    public void A_crash_without_hearts_offers_only_the_restart(Before before, bool offersAdvert, string line)
    {
        using var run = new RunWorld();
        run.Seconds(4);
        // Sets the flags directly before the crash, in place of playing through a heart or a
        // resume first.
        run.Manager.usedHeat = before == Before.HeartSpent;
        run.Manager.resumed = before == Before.Resumed;
        run.Controller.Crash();
        run.Step();

        var gm = run.Manager;
        Assert.True(gm.gameOver);
        Assert.False(gm.canPlay);
        Assert.False(gm.playerMove.Enabled);
        Assert.True(gm.endSen.ActiveSelf && gm.endRan.ActiveSelf && gm.endCoin.ActiveSelf);
        Assert.False(gm.curnertCount.ActiveSelf);
        Assert.True(gm.reStartButten.ActiveSelf);
        Assert.False(gm.heartButton.ActiveSelf);
        Assert.False(gm.resumeButton.ActiveSelf);
        Assert.Equal(offersAdvert, gm.canUsResumeAd);
        if (before != Before.HeartSpent) Assert.True(gm.over.ActiveSelf);
        Assert.Equal(1, run.Count(line));
        Assert.Equal("Falling Down", gm.anim!.CurrentState);
        Assert.False(run.Distance.canCount);
    }

    [Fact]
    public void The_end_screen_shows_the_runs_distance_coins_and_the_best_and_its_button_says_it_goes_to_the_menu()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.runDis = 500;
        });
        run.Seconds(8);
        run.Controller.Crash();
        run.Step(2);

        var gm = run.Manager;
        // Finds the caption and takes the label after it, so the test depends on each value
        // following its caption in the panel's child order. A missing caption makes First throw.
        string Shown(GameObject panel, string caption) => panel.GetComponentsInChildren<Label>()
            .SkipWhile(label => label.Text != caption).Skip(1).First().Text.Trim();
        Assert.Equal(run.Distance.disRun.ToString(), Shown(gm.endRan, "Distance"));
        // Eight seconds give a distance of about 32, so the saved 500 must remain the best.
        Assert.Equal("500", Shown(gm.endRan, "Best"));
        Assert.Equal(CoinManager.currentCount.ToString(), Shown(gm.endCoin, "Coins"));
        // Makes sure the coin comparison above did not pass merely by showing 0 for 0.
        Assert.True(CoinManager.currentCount > 0);
        Assert.Equal("Back to menu", gm.reStartButten.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void A_granted_heart_is_spent_the_runner_put_back_and_resumed_once()
    {
        using var run = new RunWorld();
        var gm = run.Manager;
        run.Seconds(4);
        run.Controller.Crash();
        // Grants the heart by hand after the crash; the next step reads the flag and shows the
        // heart button.
        gm.canUsHeart = true;
        run.Step();
        Assert.True(gm.heartButton.ActiveSelf && gm.reStartButten.ActiveSelf);

        // A spot off any lane centre and above the normal height. The reset must bring X to 0 and
        // Y to 2 but keep Z at 33, so no distance is lost.
        run.Move.Transform.Position = new Vector3(1.7f, 2.3f, 33f);
        gm.heartButton.GetComponent<Button>()!.Click();
        Assert.True(gm.reSetBox.ActiveSelf);
        Assert.True(gm.usedHeat);
        // The resume button is still hidden at 0.25 seconds and must be there by 0.35.
        run.Seconds(0.25);
        Assert.False(gm.resumeButton.ActiveSelf);
        run.Seconds(0.1);
        Assert.True(gm.resumeButton.ActiveSelf);
        Assert.False(gm.reStartButten.ActiveSelf);
        Assert.False(gm.reSetBox.ActiveSelf);
        Assert.Equal(new Vector3(0, 2, 33), run.PlayerAt);
        Assert.Equal("Idle", gm.anim!.CurrentState);

        gm.resumeButton.GetComponent<Button>()!.Click();
        run.Seconds(1);
        Assert.True(gm.resumed && gm.canPlay && !gm.gameOver);
        Assert.Equal("Run", gm.anim.CurrentState);
        Assert.True(run.PlayerAt.Z > 35f);

        // The resumed flag is still set, so a second crash reports that the one resume is used up.
        run.Controller.Crash();
        Assert.Equal(1, run.Count("already ReSumeed"));
    }
}
