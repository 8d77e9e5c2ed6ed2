/*
 * Tests how the manager's RunOnMainThread hands work to the main thread. Actions from worker
 * threads wait in a queue that the next frame drains, while a call on the main thread runs its
 * action directly. Each action records its producer, its index and the thread it ran on, and the
 * tests judge order, completeness and thread from that list.
 */
namespace YelkRun.Tests.Ads;

public sealed class MainThreadQueueTests
{
    private const int Threads = 8;
    private const int ActionsPerThread = 500;

    [Fact]
    public void Actions_handed_over_by_many_threads_run_in_the_next_frame_in_each_threads_order_on_the_main_thread()
    {
        using var ads = new AdsWorld(consent: "consented");
        var manager = ads.Manager;
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Thread, int Index, int On)>();
        var producers = Enumerable.Range(0, Threads).Select(thread => new Thread(() =>
        {
            for (var i = 0; i < ActionsPerThread; i++)
            {
                // The loop variable is shared by the lambdas and these run after the loop has
                // ended, so each one needs its own copy.
                var index = i;
                manager.RunOnMainThread(thread == 3 && index == 250
                    ? () => throw new InvalidOperationException("broken action")
                    : () => ran.Add((thread, index, Environment.CurrentManagedThreadId)));
            }
            // A null action must be ignored: it may neither throw nor add to the errors counted
            // below.
            manager.RunOnMainThread(null);
        })).ToList();
        // One action hands over another from a worker thread while the queue drains; it runs in the same drain.
        manager.RunOnMainThread(() =>
        {
            var late = new Thread(() => manager.RunOnMainThread(() => ran.Add((-1, 0, Environment.CurrentManagedThreadId))));
            late.Start();
            late.Join();
        });
        producers.ForEach(producer => producer.Start());
        producers.ForEach(producer => producer.Join());
        // The list has no lock, which works because its actions all run on the main thread. It is
        // still empty here although the producers are done.
        Assert.Empty(ran);

        ads.Loop.Step();

        // 8 × 500 is 4000: one producer action throws and records nothing, leaving 3999, and the
        // late action brings it back to 4000.
        Assert.Equal(Threads * ActionsPerThread, ran.Count);
        Assert.All(ran, action => Assert.Equal(mainThread, action.On));
        Assert.Contains((-1, 0, mainThread), ran);
        for (var thread = 0; thread < Threads; thread++)
        {
            var order = ran.Where(action => action.Thread == thread).Select(action => action.Index).ToList();
            Assert.Equal(order.OrderBy(index => index), order);
            Assert.Equal(thread == 3 ? ActionsPerThread - 1 : ActionsPerThread, order.Count);
        }
        var failure = Assert.Single(ads.LogLines.Errors);
        Assert.StartsWith("[Error AdManager.Update] Main thread action failed. System.InvalidOperationException: broken action", failure);
    }

    [Fact]
    public void On_the_main_thread_an_action_runs_at_once()
    {
        using var ads = new AdsWorld(consent: "consented");
        var ran = false;

        ads.Manager.RunOnMainThread(() => ran = true);

        Assert.True(ran);
    }
}
