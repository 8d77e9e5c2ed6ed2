/*
 * Checks steering between lanes that lie 2.5 apart, with 5 as the bound on the right. A key or
 * gamepad press raises the left or right flag on the mover, which takes it up when the runner may
 * move and clears it. The tests therefore look at both the flags and the position, and wait out
 * the countdown first unless the wait itself is under test.
 */
namespace YelkRun.Tests.Run;

public sealed class LaneChangeTests
{
    [Theory]
    [InlineData(Key.D, 2.5f)]
    [InlineData(Key.RightArrow, 2.5f)]
    [InlineData(Key.A, -2.5f)]
    [InlineData(Key.LeftArrow, -2.5f)]
    public void One_request_moves_one_lane_and_stops(Key key, float lane)
    {
        using var run = new RunWorld();
        run.Seconds(3.1);
        run.Tap(key);
        run.Seconds(0.6);
        // Well under way after 0.6 seconds, but not beyond the lane: the upper limit of 2.5
        // catches an overshoot.
        Assert.InRange(MathF.Abs(run.PlayerAt.X), 2.2f, 2.5f);
        run.Seconds(1);

        Assert.InRange(run.PlayerAt.X, lane - 0.02f, lane + 0.02f);
        Assert.Equal(Vector3.Zero, run.Body.Velocity);
        Assert.Equal(2f, run.PlayerAt.Y, 3);
    }

    // Keys pressed with a pause between them ('p' toggles the run's pause), and the lane the runner must end on.
    [Theory]
    [InlineData("D", 2.5f)]
    [InlineData("D.D", 5f)]
    [InlineData("D..D", 5f)]
    [InlineData("D.A", 0f)]
    [InlineData("D.D.D", 5f)]
    [InlineData("A.A.D", -2.5f)]
    [InlineData("D.p...p", 2.5f)]
    [InlineData("D.pD..p", 5f)]
    [InlineData("D..pA.p", 0f)]
    public void Requests_mid_slide_and_pauses_mid_slide_always_end_on_a_lane_centre(string script, float lane)
    {
        using var run = new RunWorld();
        run.Seconds(3.1);
        foreach (var step in script)
        {
            switch (step)
            {
                case 'D': run.Tap(Key.D); break;
                case 'A': run.Tap(Key.A); break;
                case 'p': run.Manager.PauseUnPause(); run.Step(); break;
                default: run.Seconds(0.1); break;
            }
        }
        // Long enough for a slide and a waiting request to finish after the last key.
        run.Seconds(2.5);

        Assert.Equal(lane, run.PlayerAt.X, 3);
        Assert.Equal(lane, run.Move.LaneX);
        Assert.Equal(0f, run.Body.Velocity.X);
    }

    [Fact]
    public void The_gamepad_steers_like_the_keys()
    {
        using var run = new RunWorld();
        run.Seconds(3.1);
        // The stick is held for one frame and centred again, so it asks for one lane only. The
        // later press on the pad's left brings the runner back to 0.
        run.Devices.LeftStick = new Vector2(0.9f, 0f);
        run.Step();
        run.Devices.LeftStick = Vector2.Zero;
        run.Seconds(1.5);
        run.Devices.SetButton(GamepadButton.DpadLeft, true);
        run.Step();
        run.Devices.SetButton(GamepadButton.DpadLeft, false);
        run.Seconds(1.5);

        Assert.InRange(run.PlayerAt.X, -0.02f, 0.02f);
    }

    [Fact]
    public void At_the_bound_a_request_waits_and_a_newer_opposite_request_wins()
    {
        using var run = new RunWorld();
        run.Seconds(3.1);
        run.Tap(Key.D);
        run.Seconds(1.5);
        run.Tap(Key.D);
        run.Seconds(1.5);
        Assert.InRange(run.PlayerAt.X, 4.95f, 5.05f);

        run.Tap(Key.D);
        run.Seconds(1);
        // The request past the bound is kept, not dropped, so the flag is still up while the
        // runner stays at 5.
        Assert.True(run.Move.right);
        Assert.InRange(run.PlayerAt.X, 4.95f, 5.05f);

        run.Tap(Key.A);
        run.Seconds(1.5);
        // The opposite request clears the waiting one as well as itself. The runner moves one
        // lane, from 5 to 2.5, and is not sent back.
        Assert.False(run.Move.right);
        Assert.False(run.Move.left);
        Assert.InRange(run.PlayerAt.X, 2.45f, 2.55f);
    }

    [Fact]
    public void Requests_made_in_the_countdown_or_a_pause_wait_until_the_runner_may_move()
    {
        using var run = new RunWorld();
        run.Tap(Key.A);
        run.Seconds(1);
        Assert.True(run.Move.left);
        Assert.Equal(0f, run.PlayerAt.X);

        // With the second before it this makes 4.5 seconds, so the go sign has passed and the
        // early request has had time to finish at -2.5.
        run.Seconds(3.5);
        run.Manager.PauseUnPause();
        run.Step();
        run.Tap(Key.D);
        run.Seconds(1);
        Assert.True(run.Move.right);
        Assert.InRange(run.PlayerAt.X, -2.55f, -2.45f);

        run.Manager.PauseUnPause();
        run.Seconds(1.5);
        Assert.InRange(run.PlayerAt.X, -0.05f, 0.05f);
    }
}
