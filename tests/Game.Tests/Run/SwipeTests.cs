/*
 * Checks how a pointer movement becomes a left or right request, at three levels. Some tests call
 * MySwipeDetection directly with chosen points and times, to hit the exact limits. Others move a
 * simulated pointer through the devices, to check window size, track position and the final lane.
 * A request is read from the runner's left and right flags during the countdown, before it is
 * acted on.
 */
namespace YelkRun.Tests.Run;

public sealed class SwipeTests
{
    /// <summary>
    /// Unit swipes at 25 and 30 degrees from the horizontal lie on either side of the angle limit:
    /// the first counts, the second does not.
    /// </summary>
    private static readonly float Cos25 = MathF.Cos(25f * MathF.PI / 180f);
    private static readonly float Sin25 = MathF.Sin(25f * MathF.PI / 180f);
    private static readonly float Cos30 = MathF.Cos(30f * MathF.PI / 180f);

    /// <summary>
    /// Direction is start minus end, so a start at 0.2 and an end at 0 means right. A length of 0.2
    /// and a duration of 100 still count; 0.199 and 100.5 do not.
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
    [InlineData(640f, 800f, 300f, 2.5f)]
    public void A_mouse_drag_across_the_window_steers_the_runner_that_way(float fromX, float toX, float toY, float lane)
    {
        using var run = new RunWorld();
        // Waits out the countdown, so the request moves the runner instead of staying pending.
        run.Seconds(3.1);
        run.Devices.PointerPosition = new Vector2(fromX, 300f);
        run.Devices.IsPointerDown = true;
        run.Step(3);
        run.Devices.PointerPosition = new Vector2(toX, toY);
        run.Step(3);
        run.Devices.IsPointerDown = false;
        // Long enough for the lane change to finish; the zero velocity below shows that no
        // sideways drift is left.
        run.Seconds(1.5);

        Assert.InRange(run.PlayerAt.X, lane - 0.05f, lane + 0.05f);
        Assert.Equal(Vector3.Zero, run.Body.Velocity);
    }

    // Window size, the runner's z, where the pointer goes down and where it comes up (pixels, y up), and the request.
    public static TheoryData<int, int, float, Vector2, Vector2, string> Drags => new()
    {
        { 1280, 720, 13f, new(640f, 360f), new(640f, 360f), "none" },
        { 1280, 720, 3000f, new(200f, 600f), new(200f, 600f), "none" },
        { 1280, 720, 13f, new(1235f, 665f), new(1235f, 665f), "none" },
        { 1280, 720, 13f, new(640f, 200f), new(640f, 500f), "none" },
        { 1280, 720, 3000f, new(300f, 600f), new(300f, 150f), "none" },
        { 1280, 720, 13f, new(500f, 300f), new(700f, 500f), "none" },
        { 1280, 720, 13f, new(700f, 300f), new(500f, 500f), "none" },
        { 1280, 720, 13f, new(640f, 360f), new(730f, 360f), "none" },
        { 640, 360, 13f, new(320f, 180f), new(280f, 182f), "none" },
        { 1280, 720, 13f, new(500f, 360f), new(700f, 360f), "right" },
        { 1280, 720, 3000f, new(500f, 360f), new(700f, 360f), "right" },
        { 1280, 720, 13f, new(1100f, 100f), new(300f, 140f), "left" },
        { 1280, 720, 3000f, new(900f, 650f), new(600f, 620f), "left" },
        { 640, 360, 13f, new(100f, 300f), new(180f, 300f), "right" },
        { 1920, 1080, 3000f, new(1800f, 500f), new(1500f, 520f), "left" },
    };

    /// <summary>
    /// A drag of 90 pixels in a 1280 window is ignored while 80 pixels in a 640 window steers, so
    /// the limit is not a fixed number of pixels. Diagonal, vertical and motionless presses give no
    /// request.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drags))]
    public void Only_a_clear_sideways_drag_steers_wherever_and_whenever_it_is_made(int width, int height, float z, Vector2 from,
        Vector2 to, string expected)
    {
        using var run = new RunWorld();
        run.World.Screen.Width = width;
        run.World.Screen.Height = height;
        // The same drag is tried near the start and at z = 3000, so a result that shifted with the
        // runner's progress would show up.
        run.Move.Transform.Position = run.PlayerAt with { Z = z };
        run.Step();
        run.Devices.PointerPosition = from;
        run.Devices.IsPointerDown = true;
        run.Step(3);
        // Passing through the midpoint makes this a drag over several frames rather than a single
        // jump.
        run.Devices.PointerPosition = (from + to) * 0.5f;
        run.Step(3);
        run.Devices.PointerPosition = to;
        run.Step(3);
        run.Devices.IsPointerDown = false;
        run.Step();

        // Still in the countdown: a request stays pending, so it can be read as it was set.
        var request = run.Move.left ? "left" : run.Move.right ? "right" : "none";
        Assert.Equal(expected, request);
    }

    /// <summary>
    /// The paused frame replaces the start with the origin at time 0. The swipe is then 0 - (-0.3)
    /// = 0.3, a right, lasting 21, which is within the limit. Had the start stayed at -5, the
    /// result would be -4.7, a left.
    /// </summary>
    [Fact]
    public void A_touch_that_spans_a_paused_frame_is_measured_from_the_origin_at_time_zero()
    {
        using var run = new RunWorld();
        var swipes = run.World.FindObjectOfType<MySwipeDetection>()!;
        swipes.SwipeStart(new Vector2(-5f, 0f), 20f);
        run.Manager.isPause = true;
        run.Step();
        run.Manager.isPause = false;
        swipes.SwipeEnd(new Vector2(-0.3f, 0f), 21f);

        Assert.True(run.Move.right);
        Assert.False(run.Move.left);
    }
}
