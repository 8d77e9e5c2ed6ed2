/*
 * Checks full-screen rewarded and interstitial ads, from loading to closing, in a simulated world
 * whose clock moves only when the test steps its loop. A test loads an ad through AdServiceWorld,
 * subscribes to its events, calls Show and then steps, because the ad's dialog is read from
 * Modals.Current only after a frame has run. Events are collected in local lists, so their order,
 * number and thread can be compared at the end. An AdFaultPlan passed to the world changes how ads
 * load or where events are raised.
 */
using YelkRun.Platform.Advertising;

namespace YelkRun.Tests.Advertising;

public sealed class FullScreenAdTests
{
    /// <summary>
    /// The two rows sit just either side of a five-second countdown: closing at 4.9 seconds earns
    /// nothing, closing at 5.1 does.
    /// </summary>
    [Theory]
    [InlineData(4.9, false)]
    [InlineData(5.1, true)]
    public void A_rewarded_advertisement_pays_only_when_watched_to_the_end_of_its_countdown(double watched, bool paid)
    {
        using var world = new AdServiceWorld();
        var ad = world.LoadRewarded();
        var events = new List<string>();
        ad.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        ad.Show(_ => events.Add("reward"));
        // This frame puts the dialog up with its progress at zero, so the seconds stepped next are
        // all watching time.
        world.Loop.Step();
        Assert.Equal(0f, world.World.Modals.Current!.Progress);

        world.Loop.StepSeconds(watched);
        world.World.Modals.Current!.Press("ad_close");
        world.Loop.Step();

        // The reward comes before the close, not after it. The ad is used up in both rows, even
        // when it was closed too early to pay.
        Assert.Equal(paid ? ["opened", "reward", "closed"] : new[] { "opened", "closed" }, events);
        Assert.False(ad.CanShowAd());
    }

    [Fact]
    public void An_interstitial_offers_its_close_after_two_seconds_and_raises_its_close_from_another_thread()
    {
        using var world = new AdServiceWorld();
        var ad = world.LoadInterstitial();
        int? closedOn = null;
        ad.OnAdFullScreenContentClosed += () => closedOn = Environment.CurrentManagedThreadId;
        ad.Show();
        world.Loop.Step();
        var dialog = world.World.Modals.Current!;
        Assert.True(dialog.FullWindow);
        Assert.Equal("Ad", dialog.Badge);
        // At 1.9 seconds the close button still refuses a press by throwing; 0.2 more brings the
        // time to 2.1 and the press is accepted.
        world.Loop.StepSeconds(1.9);
        Assert.Throws<InvalidOperationException>(() => dialog.Press("ad_close"));

        world.Loop.StepSeconds(0.2);
        dialog.Press("ad_close");

        // No step follows the press, so the handler must already have run on its other thread when
        // Press returns.
        Assert.NotNull(closedOn);
        Assert.NotEqual(Environment.CurrentManagedThreadId, closedOn);
    }

    [Fact]
    public void An_advertisement_that_was_shown_cannot_be_shown_again()
    {
        using var world = new AdServiceWorld();
        var ad = world.LoadRewarded();
        var failures = new List<string>();
        ad.OnAdFullScreenContentFailed += error => failures.Add(error.Message);
        ad.Show(_ => { });
        world.Loop.Step();
        // Cancelling after one frame is enough to spend the ad. The second Show reports through
        // the failure event instead of throwing, and opens no dialog.
        world.World.Modals.Current!.Cancel();

        ad.Show(_ => { });
        world.Loop.Step();

        Assert.Equal(["The ad has already been shown."], failures);
        Assert.Null(world.World.Modals.Current);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Rewarded_events_come_on_the_main_thread_unless_the_plan_moves_them_to_a_worker(bool onWorker, bool onMain)
    {
        using var world = new AdServiceWorld(new AdFaultPlan { EventsOnWorkerThread = onWorker });
        var ad = world.LoadRewarded();
        var threads = new List<int>();
        ad.OnAdFullScreenContentOpened += () => threads.Add(Environment.CurrentManagedThreadId);
        ad.OnAdImpressionRecorded += () => threads.Add(Environment.CurrentManagedThreadId);
        ad.Show(_ => threads.Add(Environment.CurrentManagedThreadId));
        world.Loop.StepSeconds(5.1);

        Assert.Equal(3, threads.Count);
        // The test's own thread drives the loop, so its id stands for the main thread. The three
        // entries are the opening, the impression and the reward.
        Assert.All(threads, thread => Assert.Equal(onMain, thread == Environment.CurrentManagedThreadId));
    }

    [Theory]
    [InlineData(AdFormats.Rewarded, "No fill.")]
    [InlineData(AdFormats.None, null)]
    public void A_load_takes_between_half_a_second_and_a_second_and_a_half_and_follows_the_fault_plan(AdFormats noFill, string? error)
    {
        using var world = new AdServiceWorld(new AdFaultPlan { NoFill = noFill });
        (RewardedAd? Ad, AdError? Error)? answer = null;
        world.Ads.LoadRewarded("rewarded", new AdRequest(), (ad, failure) => answer = (ad, failure));
        // Nothing has come after 0.45 seconds, and the answer is there by 0.55. It carries either
        // an ad or an error, not both.
        world.Loop.StepSeconds(0.45);
        Assert.Null(answer);

        world.Loop.StepSeconds(0.1);

        Assert.NotNull(answer);
        Assert.Equal(error, answer.Value.Error?.Message);
        Assert.Equal(error is null, answer.Value.Ad is not null);
    }
}
