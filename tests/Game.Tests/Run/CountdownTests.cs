/*
 * Checks the start countdown: when its signs appear, when steering opens, which sounds play and
 * what a pause does to it. Time is counted in frames of a sixtieth of a second, so signs one
 * second apart are 60 frames apart. The countdown goes on through a pause, while the runner and
 * the distance stand still.
 */
namespace YelkRun.Tests.Run;

public sealed class CountdownTests
{
    [Fact]
    public void The_signs_come_one_second_apart_and_the_go_sign_allows_steering()
    {
        using var run = new RunWorld();
        var starter = run.Manager.levelStarter;
        var signs = new[] { starter.countDown3, starter.countDown2, starter.countDown1, starter.countDownGo };
        var shownAt = new long?[4];
        long? steeringAt = null;
        for (var frame = 1; frame <= 200; frame++)
        {
            // The ??= keeps the first frame on which a sign was seen and ignores later ones. State
            // is read before the step, so frame 1 is what the new run already shows, and the go
            // sign comes at 1 + 3 * 60 = 181.
            for (var i = 0; i < 4; i++) shownAt[i] ??= signs[i].ActiveSelf ? frame : null;
            steeringAt ??= run.Move.canMove ? frame : null;
            run.Step();
        }

        Assert.Equal(new long?[] { 1, 61, 121, 181 }, shownAt);
        Assert.Equal(181, steeringAt);
        Assert.True(run.Manager.gameStarted);
        Assert.Equal("Run", run.Manager.anim!.CurrentState);
    }

    /// <summary>
    /// The value at the start decides: switching halfway neither silences a countdown begun with
    /// sound nor gives sound to a silent one.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, 1)]
    [InlineData(true, true, 3, 1)]
    [InlineData(false, false, 0, 0)]
    [InlineData(false, true, 0, 0)]
    public void The_countdown_sounds_follow_the_setting_at_its_start(bool soundOn, bool switchDuring, int readyPlays, int goPlays)
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.soundEfOnOff = soundOn;
        });
        run.Step(30);
        if (switchDuring) run.Manager.soundEffToggle.IsOn = !soundOn;
        run.Seconds(3);

        Assert.Equal(readyPlays, run.Manager.levelStarter.readFX.PlayCount);
        Assert.Equal(goPlays, run.Manager.levelStarter.goFX.PlayCount);
        // The switch still reaches the save, although this countdown ignores it.
        Assert.Equal(switchDuring ? !soundOn : soundOn, run.Save.soundEfOnOff);
    }

    [Fact]
    public void Pausing_during_the_countdown_freezes_runner_and_distance_but_not_the_signs_or_steering()
    {
        using var run = new RunWorld();
        run.Step(30);
        run.Manager.PauseUnPause();
        run.Step();
        var z = run.PlayerAt.Z;
        var distance = run.Distance.disRun;

        run.Seconds(3);

        Assert.True(run.Manager.levelStarter.countDownGo.ActiveSelf);
        Assert.True(run.Move.canMove);
        Assert.Equal(z, run.PlayerAt.Z);
        // The count may finish one step already under way when the pause begins, hence the
        // allowance of one.
        Assert.InRange(run.Distance.disRun, distance, distance + 1);
        Assert.False(run.Manager.anim!.Enabled);
        Assert.True(run.Manager.pauseMenu.ActiveSelf);
        Assert.Contains("Is Pause True", run.LogLines.Messages);
    }
}
