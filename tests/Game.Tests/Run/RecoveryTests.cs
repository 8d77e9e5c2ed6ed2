/*
 * Puts the runner into states that a normal run seldom reaches and checks how the run recovers: a
 * position under the track, and a saved character index with no model behind it. Both tests step a
 * whole RunWorld and read the result from the manager, the runner and the log.
 */
namespace YelkRun.Tests.Run;

public sealed class RecoveryTests
{
    [Fact]
    public void A_fall_below_the_track_puts_the_runner_back_and_clears_obstacles_for_ten_seconds()
    {
        using var run = new RunWorld();
        run.Seconds(3.5);
        run.Move.Transform.Position = new Vector3(3f, -7f, 30f);
        run.Step();

        Assert.Equal(1, run.Count("Fall under the map now reseting"));
        Assert.Equal(0f, run.PlayerAt.X);
        Assert.Equal(2f, run.PlayerAt.Y, 2);
        Assert.InRange(run.PlayerAt.Z, 30f, 30.1f);
        Assert.True(run.Manager.reSetBox.ActiveSelf);
        Assert.False(run.Manager.gameOver);

        // One lane aside and 6 ahead, so the block has to vanish without the runner touching it.
        var obstacle = run.World.CreateObject("Dropped Block");
        obstacle.Tag = "Crash Environment";
        obstacle.Transform.Position = run.PlayerAt + new Vector3(2.5f, 1f, 6f);
        obstacle.AddComponent<Collider>().IsTrigger = true;
        run.Step(2);
        Assert.False(obstacle.IsLive());

        // Two steps plus 9.8 s is about 9.83 s, just short of ten; the next 0.3 s passes it.
        run.Seconds(9.8);
        Assert.True(run.Manager.reSetBox.ActiveSelf);
        run.Seconds(0.3);
        Assert.False(run.Manager.reSetBox.ActiveSelf);
        Assert.True(run.Distance.disRun > 50);
    }

    [Theory]
    [InlineData(0, "Pirn")]
    [InlineData(1, "Suvane")]
    [InlineData(2, "Qo")]
    [InlineData(3, "Bexa")]
    [InlineData(7, "Pirn")]
    [InlineData(-1, "Pirn")]
    public void The_chosen_character_runs_and_an_unknown_choice_runs_the_first(int charPicked, string shown)
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.charPicked = charPicked;
        });
        run.Step();

        var models = run.Move.Transform.Children.Where(c => c.GameObject.GetComponent<Animator>() is not null).ToList();
        // Comparing the whole list proves that exactly one model is active. Indexes 7 and -1 both
        // give the model of index 0.
        Assert.Equal(new[] { shown }, models.Where(m => m.GameObject.ActiveSelf).Select(m => m.GameObject.Name));
        Assert.Same(run.Manager.anim, run.Controller.anim);
        Assert.Equal(shown, run.Manager.anim!.GameObject.Name);
        Assert.Equal("Run", run.Manager.anim.CurrentState);
    }
}
