/*
 * Checks how a pointer movement becomes a left or right request for the runner. Two tests call
 * SwipeStart and SwipeEnd directly and read the flags on run.Move, while the drag test scripts the
 * pointer device and reads where the player ends up. Each test builds and disposes its own
 * RunWorld.
 */
namespace YelkRun.Tests.Run;

public sealed class SwipeTests
{
    private static readonly float Cos25 = MathF.Cos(25f * MathF.PI / 180f);
    private static readonly float Sin25 = MathF.Sin(25f * MathF.PI / 180f);
    private static readonly float Cos30 = MathF.Cos(30f * MathF.PI / 180f);

    /// <summary>
    /// The sign comes from start minus end: (0.2, 0) minus zero is +0.2 and gives right. The rows
    /// pin inclusive limits, since 0.2 counts but 0.199 does not, and 100 s counts but 100.5 s does
    /// not. A swipe 25 degrees off the axis passes where 30 degrees fails.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float, string> Swipes => new()
    {
        { new Vector2(0.2f, 0f), Vector2.Zero, 1f, "right" },
        { Vector2.Zero, new Vector2(0.2f, 0f), 1f, "left" },
        { new Vector2(0.199f, 0f), Vector2.Zero, 1f, "none" },
        { new Vector2(Cos25, Sin25), Vector2.Zero, 1f, "right" },
        { new Vector2(Cos30, 0.5f), Vector2.Zero, 1f, "none" },
        { new Vector2(-Cos30, -0.5f), Vector2.Zero, 1f, "none" },
        { new Vector2(3f, 0f), Vector2.Zero, 100f, "right" },
        { new Vector2(3f, 0f), Vector2.Zero, 100.5f, "none" },
    };

    [Theory]
    [MemberData(nameof(Swipes))]
    public void A_swipe_counts_from_start_minus_end_at_the_thresholds(Vector2 start, Vector2 end, float seconds, string expected)
    {
        using var run = new RunWorld();
        var swipes = run.World.FindObjectOfType<MySwipeDetection>()!;
        swipes.SwipeStart(start, 2f);
        swipes.SwipeEnd(end, 2f + seconds);

        var request = run.Move.left ? "left" : run.Move.right ? "right" : "none";
        Assert.Equal(expected, request);
    }

    [Theory]
    [InlineData(500f, 800f, 320f, 2.5f)]
    [InlineData(800f, 500f, 290f, -2.5f)]
    [InlineData(640f, 700f, 300f, 2.5f)]
    public void A_mouse_drag_across_the_window_steers_the_runner_that_way(float fromX, float toX, float toY, float lane)
    {
        using var run = new RunWorld();
        run.Seconds(3.1);
        run.Devices.PointerPosition = new Vector2(fromX, 300f);
        run.Devices.IsPointerDown = true;
        run.Step(3);
        run.Devices.PointerPosition = new Vector2(toX, toY);
        run.Step(3);
        run.Devices.IsPointerDown = false;
        run.Seconds(1.5);

        Assert.InRange(run.PlayerAt.X, lane - 0.05f, lane + 0.05f);
        Assert.Equal(Vector3.Zero, run.Body.Velocity);
    }

    [Fact]
    public void A_touch_that_spans_a_paused_frame_is_measured_from_the_origin_at_time_zero()
    {
        using var run = new RunWorld();
        var swipes = run.World.FindObjectOfType<MySwipeDetection>()!;
        // Without the pause, start minus end would be -5 + 0.3 = -4.7, a left swipe. The paused
        // frame moves the start to the origin at time 0, so 0 + 0.3 gives right, and the 21 s stay
        // within the 100 s limit.
        swipes.SwipeStart(new Vector2(-5f, 0f), 20f);
        run.Manager.isPause = true;
        run.Step();
        run.Manager.isPause = false;
        swipes.SwipeEnd(new Vector2(-0.3f, 0f), 21f);

        Assert.True(run.Move.right);
        Assert.False(run.Move.left);
    }
}
