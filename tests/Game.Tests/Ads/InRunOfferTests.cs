/*
 * Covers the rewarded advertisements offered during a run: when the heart and coin buttons appear,
 * what each one pays, and how the run is paused and released around the advertisement. InRun
 * brings a consented world into a run, and Show calls the button handler for a named offer. A test
 * then plays the advertisement by letting seconds pass and closing the dialog, steps a frame so
 * that the outcome reaches the game, and reads the inventory, the pause flags and the log. Faults
 * passed to InRun make the service fail or raise its events on worker threads.
 */
using YelkRun.Platform.Advertising;

namespace YelkRun.Tests.Ads;

public sealed class InRunOfferTests
{
    /// <summary>A returning player who consented, in a run once the first rewarded advertisement is ready.</summary>
    private static AdsWorld InRun(AdFaultPlan? faults = null, bool rewardedReady = true)
    {
        var ads = new AdsWorld(consent: "consented", faults: faults);
        // Without a fill there is no rewarded advertisement to wait for, so that case just gives
        // the menu a second before the run starts.
        if (rewardedReady) ads.UntilRewardedReady();
        else ads.Seconds(1);
        ads.StartRun();
        return ads;
    }

    [Theory]
    [InlineData("heart", 60, 75f, 330f)]
    [InlineData("coin", 15, 30f, 180f)]
    public void An_offer_shows_after_its_shortest_wait_and_its_take_down_widens_the_next_wait(string offer, double wait, float min,
        float max)
    {
        using var ads = InRun();
        var buttons = ads.Buttons;
        var button = offer == "heart" ? buttons.heartAdButton.GameObject : buttons.doubleCoinsButton.GameObject;
        Assert.Equal(1, ads.Count("Rewarded ready"));
        // Stopping 0.1 seconds short shows that the button does not come early: the heart is still
        // hidden at 59.9 seconds and the coin at 14.9.
        ads.Seconds(wait - 0.1);
        Assert.False(button.ActiveSelf);

        // The lower bound of 1 demands at least one more frame, and the upper bound of 8 keeps the
        // delay after the wait short.
        Assert.InRange(ads.Loop.StepUntil(() => button.ActiveSelf, maxFrames: 12), 1, 8);
        ads.Seconds(AdsRunBuilder.TakeDownSeconds - 0.1);
        Assert.True(button.ActiveSelf);
        ads.Seconds(0.2);

        Assert.False(button.ActiveSelf);
        // Once taken down, the heart offer's next wait lies between 75 and 330 seconds and the
        // coin offer's between 30 and 180, so both minimums are above the first waits of 60 and
        // 15.
        Assert.Equal((min, max), offer == "heart"
            ? (buttons.adHeartMinTimer, buttons.adHeartMaxTimer)
            : (buttons.adCoinMinTimer, buttons.adCoinMaxTimer));
        Assert.Equal(min, offer == "heart" ? buttons.adCurrntHeartTimer : buttons.adCurrntCoinTimer);
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("crashed")]
    public void An_offer_shows_only_while_the_run_is_played(string state)
    {
        using var ads = InRun();
        var coin = ads.Buttons.doubleCoinsButton.GameObject;
        // Sixteen seconds is past the coin's first wait of 15 but well short of the heart's 60.
        ads.Seconds(16);
        Assert.True(coin.ActiveSelf);

        if (state == "paused") ads.Run.PauseUnPause();
        else ads.Run.playerController.Crash();
        ads.Loop.Step();
        Assert.False(coin.ActiveSelf);

        if (state == "paused")
        {
            ads.Run.PauseUnPause();
            ads.Loop.Step();
            // Pausing hides the offer without using it up: it is back one frame after the run goes
            // on.
            Assert.True(coin.ActiveSelf);
        }
        else
        {
            // Past the take-down and the next, wider wait: a finished run is offered nothing.
            ads.Seconds(AdsRunBuilder.TakeDownSeconds + 40);
            // More than one end of the wait proves that the timer came round again after the
            // crash. The button is therefore hidden because the run is over, not because the wait
            // is still going.
            Assert.True(ads.Count("Double Coin Ad Wait Timer has end") > 1);
            Assert.False(coin.ActiveSelf);
        }
        Assert.Empty(ads.LogLines.Errors);
    }

    /// <summary>
    /// The log lines each offer must leave, in order. The coin has no third line because its reward
    /// shows in the inventory alone.
    /// </summary>
    public static TheoryData<string, string[]> Rewards => new()
    {
        { "heart", ["showing heart ad", "Tarsk Ads Rewarded Ad Completed", "heart added to use when u crash"] },
        { "coin", ["showing coin ad", "Tarsk Ads Rewarded Ad Completed"] },
        { "reset", ["showing reset ad", "Tarsk Ads Rewarded Ad Completed", "Heart Added for reset"] },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void Watching_to_the_end_pays_the_buttons_own_reward_and_unpauses_the_run(string offer, string[] lines)
    {
        using var ads = InRun();
        var buttons = ads.Buttons;
        Show(buttons, offer);
        Assert.True(ads.Run.isPause);
        Assert.True(ads.Run.playerMove.isPause);

        // Closing after 2 seconds pays nothing in the early-close test, while 5.1 seconds is
        // enough for the reward.
        ads.Seconds(5.1);
        ads.Dialog!.Buttons[^1].Click();
        ads.Loop.Step();

        // The log is filtered by the lines of all three offers, not just the expected ones, so a
        // reward paid for the wrong button would break the comparison.
        var watched = new[] { "showing heart ad", "showing coin ad", "showing reset ad", "Tarsk Ads Rewarded Ad Completed",
            "heart added to use when u crash", "Heart Added for reset" };
        Assert.Equal(lines, ads.LogLines.Messages.Where(watched.Contains));
        Assert.Equal(offer == "coin", ads.Run.inventory.doubleCoins);
        // Heart and reset both add one heart, but only reset also allows it to be used at once;
        // the coin leaves the hearts at zero.
        Assert.Equal(offer == "coin" ? 0 : 1, ads.Run.inventory.hearts);
        Assert.Equal(offer == "reset", ads.Run.canUsHeart);
        Assert.False(ads.Run.isPause);
        Assert.False(ads.Run.playerMove.isPause);
        // The flags remember which button asked. One left set could pay its reward again with the
        // next advertisement.
        Assert.Equal((false, false, false), (buttons.reset, buttons.coin, buttons.heart));
        Assert.Empty(ads.LogLines.Errors);
    }

    /// <summary>
    /// The number is how many errors the manager should log. A main thread option that throws costs
    /// one error at start, yet the reward must still arrive.
    /// </summary>
    public static TheoryData<AdFaultPlan, int> WorkerThreadEvents => new()
    {
        { new AdFaultPlan { EventsOnWorkerThread = true }, 0 },
        { new AdFaultPlan { MainThreadOptionThrows = true }, 1 },
    };

    [Theory]
    [MemberData(nameof(WorkerThreadEvents))]
    public void Events_raised_on_worker_threads_still_pay_the_reward_on_the_main_thread(AdFaultPlan faults, int optionErrors)
    {
        using var ads = InRun(faults);
        Show(ads.Buttons, "heart");
        ads.Seconds(5.1);
        ads.Dialog!.Buttons[^1].Click();
        ads.Loop.Step();

        Assert.Equal(1, ads.Run.inventory.hearts);
        Assert.Equal(1, ads.Count("heart added to use when u crash"));
        Assert.False(ads.Run.isPause);
        Assert.Equal(optionErrors, ads.LogLines.Errors.Count(e =>
            e.StartsWith("[Error AdManager.Start] Failed to set RaiseAdEventsOnTarskMainThread. ", StringComparison.Ordinal)));
        // The total is compared as well as the matching lines, so no other error can hide behind
        // the expected one.
        Assert.Equal(optionErrors, ads.LogLines.Errors.Count());
    }

    [Fact]
    public void Closing_early_pays_nothing_and_a_later_advertisement_pays_only_its_own_reward()
    {
        using var ads = InRun();
        Show(ads.Buttons, "heart");
        ads.Seconds(2);
        // Cancel is used here after 2 seconds and again below after 5.1, and just the second pays.
        // The time watched decides, not the way the dialog is closed.
        ads.Dialog!.Cancel();
        ads.Loop.Step();
        Assert.False(ads.Run.isPause);
        Assert.False(ads.Run.playerMove.isPause);
        Assert.Equal(0, ads.Run.inventory.hearts);

        ads.UntilRewardedReady();
        ads.Loop.Step();
        Show(ads.Buttons, "coin");
        ads.Seconds(5.1);
        ads.Dialog!.Cancel();
        ads.Loop.Step();

        // A heart here would mean that the request from the abandoned advertisement had survived
        // and been paid by the coin's.
        Assert.Equal(0, ads.Run.inventory.hearts);
        Assert.True(ads.Run.inventory.doubleCoins);
        Assert.Equal(0, ads.Count("heart added to use when u crash"));
    }

    [Fact]
    public void An_advertisement_that_cannot_be_shown_leaves_the_run_unpaused_and_is_replaced()
    {
        using var ads = InRun();
        // The manager still holds the advertisement, but it can no longer be shown, which is a
        // different case from having none.
        ads.Manager.RewardedAd!.Destroy();

        Show(ads.Buttons, "coin");

        // No frame is stepped after Show, so the run must already be released when the call
        // returns.
        Assert.Equal(1, ads.Count("bad ad"));
        Assert.False(ads.Run.isPause);
        Assert.False(ads.Run.playerMove.isPause);
        Assert.False(ads.Buttons.coin);
        Assert.Null(ads.Dialog);
        ads.UntilRewardedReady();
        Assert.True(ads.Manager.RewardedAd!.CanShowAd());
    }

    [Fact]
    public void A_rewarded_advertisement_that_fails_to_show_is_reported_unpauses_the_run_and_is_replaced()
    {
        using var ads = InRun(new AdFaultPlan { ShowFailure = AdFormats.Rewarded });
        Show(ads.Buttons, "heart");
        ads.Loop.Step(2);

        const string text = "Rewarded ad failed to open full screen content with error : Code: 4, Message: The ad could not be shown.";
        Assert.Equal(["AdManager:  (RegisterEventHandlers) line 556: " + text], ads.ErrorEntries("Error Menu"));
        Assert.Contains(text, ads.LogLines.Errors);
        Assert.False(ads.Run.isPause);
        Assert.False(ads.Run.playerMove.isPause);
        ads.UntilRewardedReady();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crash_offers_the_continue_advertisement_only_when_one_is_ready(bool ready)
    {
        // The two arguments belong together: with no fill, InRun must not wait for a rewarded
        // advertisement.
        using var ads = InRun(ready ? null : new AdFaultPlan { NoFill = AdFormats.Rewarded }, ready);
        ads.Buttons.CheckToSee();

        Assert.Equal(ready, ads.Buttons.resetHeartAdButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_testing_mode_a_ready_advertisement_shows_the_double_coins_offer_at_once_without_timers()
    {
        using var ads = InRun();
        var buttons = ads.Buttons;
        buttons.testing = true;
        // The check already ran when the run began. Clearing its flag makes the next frame check
        // again, this time with testing on; that pass does not log a second ready line.
        buttons.checkedIfCanShow = false;
        ads.Loop.Step();

        Assert.True(buttons.doubleCoinsButton.GameObject.ActiveSelf);
        // Seventy seconds is past the heart's first wait of 60, so a running timer would have
        // shown the button.
        ads.Seconds(70);
        Assert.False(buttons.heartAdButton.GameObject.ActiveSelf);
        Assert.Equal(1, ads.Count("Rewarded ready"));
    }

    private static void Show(AdmanagerGame buttons, string offer)
    {
        switch (offer)
        {
            case "heart": buttons.ShowAdHeart(); break;
            case "coin": buttons.ShowAdCoin(); break;
            default: buttons.ShowAdReset(); break;
        }
    }
}
