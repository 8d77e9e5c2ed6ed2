/*
 * Checks that AdManager.adManager, read inside an advertising callback on a worker thread, gives
 * the manager of the world that raised the event. Two worlds live side by side, and Inspect
 * captures the manager and the thread in each.
 */
using YelkRun.Platform.Advertising;

namespace YelkRun.Tests.Ads;

public sealed class WorkerThreadEventTests
{
    [Fact]
    public void An_advertising_event_on_a_worker_thread_reaches_the_manager_of_its_own_world()
    {
        // Both worlds must exist before either is inspected; otherwise a single reference shared
        // by the process could pass the test.
        using var first = new AdsWorld(consent: "consented", faults: new AdFaultPlan { EventsOnWorkerThread = true });
        using var second = new AdsWorld(consent: "consented", faults: new AdFaultPlan { EventsOnWorkerThread = true });

        var (firstManager, firstThread) = Inspect(first);
        var (secondManager, secondThread) = Inspect(second);

        Assert.NotNull(firstManager);
        Assert.Same(first.World.FindObjectOfType<AdManager>(), firstManager);
        Assert.Same(second.World.FindObjectOfType<AdManager>(), secondManager);
        Assert.NotSame(firstManager, secondManager);
        Assert.NotEqual(Environment.CurrentManagedThreadId, firstThread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, secondThread);
    }

    // The manager and thread an advertising completion sees when the service raises it from a worker.
    private static (AdManager? Manager, int Thread) Inspect(AdsWorld ads)
    {
        (AdManager? Manager, int Thread)? seen = null;
        ads.World.Ads.OpenAdInspector(_ => seen = (AdManager.adManager, Environment.CurrentManagedThreadId));
        // The callback comes from another thread, so the loop is stepped until it has reported,
        // for at most ten frames.
        ads.Loop.StepUntil(() => seen is not null, maxFrames: 10);
        return seen!.Value;
    }
}
