/*
 * Checks when coroutines resume, what stops them, and that awaits continue on the frame loop.
 * Ticker notes each tick with the frame it ran in, so "r1@16" means the second tick came in frame
 * 16. Arrange runs one frame to load the scene, so each sequence starts in frame 1 and expected
 * frames count from there.
 */
using YelkRun.Engine.Objects;
using YelkRun.Engine.Timing;

namespace YelkRun.Tests.Runtime;

public sealed class TimedSequenceTests
{
    private sealed class Ticker : Behaviour
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// Endless: it ends only by being stopped. Each tick is noted before the wait, so the first
        /// one appears inside StartCoroutine.
        /// </summary>
        public IEnumerator<Wait> Count(Func<int, Wait> wait, string label)
        {
            for (var i = 0; ; i++)
            {
                Seen.Add($"{label}{i}@{World.Clock.Frame}");
                yield return wait(i);
            }
        }

        public IEnumerator<Wait> HandsOverWhenStopped()
        {
            try
            {
                yield return Wait.NextFrame;
            }
            finally
            {
                // Runs when the suspended sequence is stopped, so a new one is started in the
                // middle of that stop.
                StartCoroutine(Count(_ => Wait.NextFrame, "next"));
            }
        }
    }

    /// <summary>
    /// The caller must dispose the returned world.
    /// </summary>
    private static (TestWorld, Ticker) Arrange()
    {
        var test = new TestWorld(world => world.CreateObject("ticker").AddComponent<Ticker>());
        test.Step();
        return (test, test.World.FindObjectOfType<Ticker>()!);
    }

    [Fact]
    public void Starting_runs_to_the_first_wait_and_a_quarter_second_takes_fifteen_frames()
    {
        var (test, ticker) = Arrange();
        using var _ = test;
        ticker.StartCoroutine(ticker.Count(_ => Wait.RealSeconds(0.25), "r"));
        Assert.Equal(new[] { "r0@1" }, ticker.Seen);

        test.Step(15);
        // Fifteen frames at sixty a second make 0.25 s, so a wait begun in frame 1 ends in frame
        // 16.
        Assert.Equal(new[] { "r0@1", "r1@16" }, ticker.Seen);
        test.Step(600);
        // 600 frames hold 40 waits of 15 frames, on top of the two ticks already seen; rounding
        // that added a frame to some waits would lower the count.
        Assert.Equal(2 + 40, ticker.Seen.Count);
    }

    [Fact]
    public void Hiding_the_object_stops_its_sequences_but_disabling_the_component_does_not()
    {
        var (test, ticker) = Arrange();
        using var _ = test;
        var routine = ticker.StartCoroutine(ticker.Count(_ => Wait.NextFrame, "n"));

        ticker.Enabled = false;
        test.Step(2);
        Assert.True(routine.IsRunning);
        // One tick at the start and one in each of the two frames, although the component is
        // disabled.
        Assert.Equal(3, ticker.Seen.Count);

        ticker.GameObject.SetActive(false);
        Assert.False(routine.IsRunning);
        test.Step(2);
        Assert.Equal(3, ticker.Seen.Count);
    }

    [Fact]
    public void Stopping_all_sequences_lets_a_finally_block_start_a_new_one()
    {
        var (test, ticker) = Arrange();
        using var _ = test;
        ticker.StartCoroutine(ticker.HandsOverWhenStopped());

        // The sequence is suspended inside its try block, so stopping it runs the finally. The
        // sequence started there must survive this same call, and its first tick comes at once,
        // still in frame 1.
        ticker.StopAllCoroutines();
        test.Step();

        Assert.Equal(new[] { "next0@1", "next1@2" }, ticker.Seen);
    }

    [Fact]
    public void Game_second_waits_follow_the_game_clock_and_stop_with_their_component()
    {
        var (test, ticker) = Arrange();
        using var _ = test;
        var routine = ticker.StartCoroutine(ticker.Count(_ => Wait.Seconds(1), "s"));
        test.Step(60);
        Assert.Equal(new[] { "s0@1", "s1@61" }, ticker.Seen);

        // Destroys only the component; its object stays.
        test.World.Destroy(ticker);
        test.Step();
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Awaits_resume_on_the_frame_loop_and_failures_are_logged_not_thrown()
    {
        var (test, ticker) = Arrange();
        using var _ = test;
        test.Host.ExpectError("boom");
        var source = new TaskCompletionSource();
        var resumedOnLoop = false;
        ticker.StartCoroutine(ticker.Count(_ => Wait.Task(source.Task), "t"));

        async void FireAndForget()
        {
            await Task.Yield();
            resumedOnLoop = SynchronizationContext.Current == test.World.Context;
            throw new InvalidOperationException("boom");
        }

        // An async void method captures this context when called, so both its continuation and its
        // uncaught exception are posted to the world. It is cleared straight after, so the test
        // body does not run under it.
        SynchronizationContext.SetSynchronizationContext(test.World.Context);
        FireAndForget();
        SynchronizationContext.SetSynchronizationContext(null);
        test.Step(2);
        Assert.True(resumedOnLoop);
        Assert.Contains(test.LogLines.Errors, e => e.Contains("boom"));

        source.SetResult();
        test.Step();
        // The finished task gives one tick, not a burst: waiting on it again still lasts beyond
        // this frame.
        Assert.Equal(2, ticker.Seen.Count);
    }
}
