/*
 * Makes the advertising service fail in chosen ways and checks that the error is reported and the
 * game goes on. Each test hands an AdFaultPlan to a new AdsWorld with consent already given, then
 * lets game time pass and reads the error panels, labels and log.
 */
using YelkRun.Platform.Advertising;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Ads;

public sealed class AdLoadFailureTests
{
    /// <summary>
    /// Each row holds the fault, then the line number, caller and text expected in the report. The
    /// numbers are part of the compared text, so they have to match what the manager writes.
    /// </summary>
    public static TheoryData<AdFaultPlan, int, string, string> Failures => new()
    {
        { new AdFaultPlan { LoadError = AdFormats.Interstitial }, 412, "LoadInterstitialAd",
            "interstitial ad failed to load an ad with error : Code: 2, Message: Network error." },
        { new AdFaultPlan { NoFill = AdFormats.Rewarded }, 450, "LoadRewardedAd",
            "Rewarded ad failed to load an ad with error : Code: 3, Message: No fill." },
        { new AdFaultPlan { StartThrows = true }, 309, "InitializeGoogleMobileAds", "The advertising service could not be started." },
        { new AdFaultPlan { RequestConfigurationThrows = true }, 128, "Start", "The request configuration was refused." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_of_the_service_reaches_the_error_list_with_its_line_and_caller(AdFaultPlan faults, int line, string caller,
        string text)
    {
        using var ads = new AdsWorld(consent: "consented", faults: faults);
        ads.Seconds(1);

        var entry = $"AdManager:  ({caller}) line {line}: {text}";
        Assert.Equal([entry], ads.ErrorEntries("ErrorMenu"));
        Assert.Contains(entry, ads.LogLines.Errors);
        // The whole entry may appear only once among the messages, so a failure reported twice
        // fails here.
        Assert.Equal(1, ads.LogLines.Messages.Count(m => m == entry));
    }

    [Fact]
    public void A_load_failure_also_shows_in_the_consent_pop_up_and_is_not_retried()
    {
        using var ads = new AdsWorld(consent: "consented", faults: new AdFaultPlan { NoFill = AdFormats.Rewarded });
        // Five seconds leave room for a second attempt, so the single error counted below shows
        // that none was made.
        ads.Seconds(5);

        Assert.Equal("Consent: Rewarded ad failed to load an ad with error : Code: 3, Message: No fill.",
            ads.Named("ErrorText").GetComponent<Label>()!.Text);
        Assert.Equal(1, ads.LogLines.Errors.Count(e => e.StartsWith("Rewarded ad failed to load", StringComparison.Ordinal)));
        Assert.False(ads.Manager.canShowAd);
    }

    [Fact]
    public void A_service_that_fails_to_start_leaves_the_game_playable_without_advertisements()
    {
        using var ads = new AdsWorld(consent: "consented", faults: new AdFaultPlan { StartThrows = true });
        ads.Seconds(1);
        ads.StartRun();
        ads.Seconds(2);
        Assert.True(ads.Run.isPlaying);

        ads.Run.ReStartLevelButton();
        // The wait covers the way back to the menu. The missing advertisement is logged once and
        // must not keep the scene from changing.
        ads.Seconds(3.2);

        Assert.Equal(1, ads.Count("Interstitial ad is not ready yet."));
        Assert.Equal(GameScenes.MainMenuName, ads.World.Scenes.ActiveSceneName);
    }
}
