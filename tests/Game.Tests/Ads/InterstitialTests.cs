/*
 * Checks that a restart ends the run exactly once, whether the interstitial is shown and closed,
 * is not ready, or fails to show. Each test starts a run from a consented menu, presses restart
 * and steps the loop. Log counts tell how often the run ended and how many advertisements were
 * requested, since a new one is loaded only back in the menu after one was used.
 */
using YelkRun.Platform.Advertising;

namespace YelkRun.Tests.Ads;

public sealed class InterstitialTests
{
    [Fact]
    public void Restart_shows_the_interstitial_whose_close_ends_the_run_once_and_the_menu_loads_the_next_one()
    {
        using var ads = new AdsWorld(consent: "consented");
        ads.Seconds(1);
        ads.StartRun();
        Assert.True(ads.Manager.canShowInerAd);

        ads.Run.ReStartLevelButton();
        ads.Loop.Step();
        Assert.Equal(1, ads.Count("Showing interstitial ad."));
        Assert.True(ads.Dialog!.FullWindow);
        Assert.Equal(0, ads.Count("back from iner ad"));
        ads.Seconds(2.1);
        ads.Dialog!.Buttons[^1].Click();
        // The click alone changes nothing yet; the close is handled in the next frame.
        Assert.Equal(0, ads.Count("back from iner ad"));

        ads.Loop.Step();
        Assert.Equal(1, ads.Count("Interstitial Ad full screen content closed 2."));
        // Asks for the end of the run a second time, after the close has already brought it. The
        // counts below must stay at one.
        ads.Buttons.Reset();
        ads.Seconds(3.2);

        Assert.Equal(GameScenes.MainMenuName, ads.World.Scenes.ActiveSceneName);
        Assert.Equal((1, 1, 1), (ads.Count("back from iner ad"), ads.Count("Starting to Restart"), ads.Count("starting to restart level")));
        Assert.Equal(1, ads.Count("time to load inter ad"));
        ads.Seconds(1);
        // One load for the first menu and one for the menu after the run.
        Assert.Equal(2, ads.Count("Loading the interstitial ad."));
        Assert.True(ads.Manager.canShowInerAd);
        Assert.Empty(ads.LogLines.Errors);
    }

    [Fact]
    public void Without_a_ready_interstitial_restart_ends_the_run_at_once_however_often_it_is_asked_and_loads_nothing_new()
    {
        using var ads = new AdsWorld(consent: "consented", faults: new AdFaultPlan { LoadError = AdFormats.Interstitial });
        ads.Seconds(1);
        ads.StartRun();

        ads.Run.ReStartLevelButton();
        // Both presses find no advertisement and log so, but the second must not start another
        // restart.
        ads.Run.ReStartLevelButton();
        ads.Seconds(3.2);

        Assert.Equal(2, ads.Count("Interstitial ad is not ready yet."));
        Assert.Equal((1, 1, 1), (ads.Count("back from iner ad"), ads.Count("Starting to Restart"), ads.Count("starting to restart level")));
        Assert.Equal(GameScenes.MainMenuName, ads.World.Scenes.ActiveSceneName);
        ads.Seconds(1);
        Assert.Equal(0, ads.Count("time to load inter ad"));
        // The one load is the failed request from the first menu. Nothing was shown, so returning
        // to the menu does not ask for another.
        Assert.Equal(1, ads.Count("Loading the interstitial ad."));
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_ends_the_run_and_is_reported_with_its_line()
    {
        using var ads = new AdsWorld(consent: "consented", faults: new AdFaultPlan { ShowFailure = AdFormats.Interstitial });
        ads.Seconds(1);
        ads.StartRun();

        ads.Run.ReStartLevelButton();
        ads.Loop.Step(2);

        const string text = "Interstitial ad failed to open full screen content with error : Code: 4, Message: The ad could not be shown.";
        Assert.Equal(["AdManager:  (RegisterReloadHandler) line 606: " + text], ads.ErrorEntries("Error Menu"));
        Assert.Equal(1, ads.Count("back from iner ad"));
        // A failed show also uses up the advertisement, so the next one is marked for loading.
        Assert.True(ads.Manager.timeToLoadInerAd);
    }
}
