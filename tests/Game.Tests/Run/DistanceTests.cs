/*
 * Checks the distance counter: its pace, its stop in a pause, its link to the saved best and the
 * interval that shortens as the run goes on. The count rises about four times a second, and a new
 * best is written to the save record in memory, not only when the run ends. The labels are read as
 * well as the numbers, since they must agree on each frame.
 */
namespace YelkRun.Tests.Run;

public sealed class DistanceTests
{
    [Fact]
    public void Ten_seconds_of_running_count_close_to_forty_and_a_pause_stops_the_count()
    {
        using var run = new RunWorld();
        run.Seconds(10);
        // About 4 a second over 10 seconds gives 40, so the countdown's seconds count too; running
        // alone would give about 28.
        Assert.InRange(run.Distance.disRun, 38, 40);
        Assert.Equal(" " + run.Distance.disRun + " ", run.Distance.disDisplay.Text);

        run.Manager.PauseUnPause();
        run.Step();
        var paused = run.Distance.disRun;
        run.Seconds(2);
        Assert.Equal(paused, run.Distance.disRun);

        run.Manager.PauseUnPause();
        run.Seconds(1);
        Assert.InRange(run.Distance.disRun, paused + 3, paused + 4);
    }

    [Fact]
    public void A_new_best_goes_into_the_save_record_in_memory_on_the_frame_it_is_reached()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.runDis = 12;
        });
        Assert.Equal(12, run.Distance.HighDisRun);
        // Stops on the very frame the distance becomes 13, one past the saved 12, so a best
        // written a frame late would fail.
        run.Loop.StepUntil(() => run.Distance.disRun == 13);
        Assert.Equal(13, run.Save.runDis);
        Assert.Equal(13, run.Distance.HighDisRun);
    }

    [Fact]
    public void On_a_new_best_the_best_label_shows_the_same_number_as_the_distance_on_every_frame()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.runDis = 5;
        });
        run.Loop.StepUntil(() => run.Distance.disRun == 5);
        // 120 frames are two seconds, about eight counts, which takes the distance from 5 past 10
        // and covers several changes of both labels.
        for (var frame = 0; frame < 120; frame++)
        {
            run.Step();
            var distance = int.Parse(run.Distance.disDisplay.Text);
            Assert.Equal(distance, int.Parse(run.Distance.maxDisDisplay.Text));
            Assert.Equal(distance, run.Save.runDis);
        }
        Assert.True(run.Distance.disRun > 10);
    }

    /// <summary>
    /// One call takes 0.001 off a positive interval, so 0.25 becomes 0.249. At zero or below, the
    /// interval is set to 0 and speeding up ends. With speeding up already off, 1.5 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, true, 0.249f, true)]
    [InlineData(0f, true, 0f, false)]
    [InlineData(-0.0005f, true, 0f, false)]
    [InlineData(1.5f, false, 1f, false)]
    public void Leaving_a_section_shortens_the_interval_until_it_reaches_zero(float before, bool canSpeedUp, float after,
        bool stillCanSpeedUp)
    {
        using var run = new RunWorld();
        run.Distance.waitTime = before;
        run.Distance.canSpeedUp = canSpeedUp;
        run.Distance.SpeedUp();
        Assert.Equal(after, run.Distance.waitTime, 6);
        Assert.Equal(stillCanSpeedUp, run.Distance.canSpeedUp);
    }
}
