/*
 * Checks how steering requests move the runner between lanes 2.5 units apart. A request sets the
 * left or right flag on Move, and the flag stays set until the runner can act on it, so tests read
 * the flags as well as the position.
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
        // Waits out the countdown, during which a request would be held back.
        run.Seconds(3.1);
        run.Tap(key);
        run.Seconds(0.6);
        // Close to the lane after 0.6 seconds but not past it, so an overshoot fails here even if
        // it settles later.
        Assert.InRange(MathF.Abs(run.PlayerAt.X), 2.2f, 2.5f);
        run.Seconds(1);

        Assert.InRange(run.PlayerAt.X, lane - 0.02f, lane + 0.02f);
        Assert.Equal(Vector3.Zero, run.Body.Velocity);
        Assert.Equal(2f, run.PlayerAt.Y, 3);
    }

    [Fact]
    public void The_gamepad_steers_like_the_keys()
    {
        using var run = new RunWorld();
        run.Seconds(3.1);
        run.Devices.LeftStick = new Vector2(0.9f, 0f);
        run.Step();
        // Released after one frame, so the stick makes one request; the D-pad then brings the
        // runner from 2.5 back to 0.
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
        Assert.True(run.Move.right);
        Assert.InRange(run.PlayerAt.X, 4.95f, 5.05f);

        // The left request replaces the waiting right one: the runner goes from 5 to 2.5 and does
        // not turn back.
        run.Tap(Key.A);
        run.Seconds(1.5);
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

        // Long enough for the countdown to end and the held left request to carry the runner to
        // -2.5 before the pause.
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
