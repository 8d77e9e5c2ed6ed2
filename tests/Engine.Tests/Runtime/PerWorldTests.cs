/*
 * Checks that a PerWorld value is stored separately for each world and that the current world is
 * carried along to threads and tasks. The world created last is current in the test body. To look
 * from inside another one, SeenIn posts a read to that world's context and steps it once. Count is
 * static and shared by the tests, yet starts at 3 in each, because what is set belongs to a world.
 */
using YelkRun.Engine.Runtime;

namespace YelkRun.Tests.Runtime;

public sealed class PerWorldTests
{
    private static readonly PerWorld<int> Count = new(3);

    [Fact]
    public void Each_world_holds_its_own_value_and_an_ended_one_none()
    {
        using var first = new TestWorld();
        Count.Value = 10;
        using var second = new TestWorld();

        Assert.Same(second.World, World.Current);
        Assert.Equal(3, Count.Value);
        Count.Value = 20;
        Assert.Equal(10, SeenIn(first, () => Count.Value));
        Assert.Equal(20, SeenIn(second, () => Count.Value));

        second.Dispose();

        // Ending the second world does not make the first current again. Count falls back to its
        // initial 3, while the first world still holds 10.
        Assert.Null(World.Current);
        Assert.Equal(3, Count.Value);
        Assert.Equal(10, SeenIn(first, () => Count.Value));
    }

    [Fact]
    public void A_thread_or_task_started_in_a_frame_sees_the_world_of_that_frame()
    {
        using var first = new TestWorld();
        using var second = new TestWorld();

        var onThread = SeenIn(first, () =>
        {
            World? seen = null;
            var thread = new Thread(() => seen = World.Current);
            thread.Start();
            thread.Join();
            return seen;
        });
        // Waiting on Result keeps the frame open until the task has read the value.
        var onTask = SeenIn(first, () => Task.Run(() => World.Current).Result);

        Assert.Same(first.World, onThread);
        Assert.Same(first.World, onTask);
    }

    [Fact]
    public void Without_a_current_world_a_value_reads_as_its_initial_one_and_cannot_be_set()
    {
        // A thread that does not take its starter's context, as one no world started would be.
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            // An assertion that fails on a bare thread would end the process, so the exception is
            // carried back to the test thread.
            try
            {
                Assert.Null(World.Current);
                Assert.Equal(3, Count.Value);
                Assert.Throws<InvalidOperationException>(() => Count.Value = 4);
            }
            catch (Exception thrown) { failure = thrown; }
        });
        // Start would pass on the caller's execution context, and with it the current world;
        // UnsafeStart does not.
        thread.UnsafeStart();
        thread.Join();

        Assert.Null(failure);
    }

    // What the code of a world's frame sees: the read runs among the frame's main-thread continuations.
    private static T SeenIn<T>(TestWorld world, Func<T> read)
    {
        var seen = default(T);
        world.World.Context.Post(_ => seen = read(), null);
        // The posted read runs within this step, so seen is filled before the return.
        world.Step();
        return seen!;
    }
}
