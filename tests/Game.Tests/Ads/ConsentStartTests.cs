/*
 * Follows the consent flow from the language choice to the first advertisement, through a headless
 * AdsWorld. A world starts with the language confirmed or not, with a stored consent or none, and
 * with optional faults; the tests then answer the form, press menu buttons and let seconds pass.
 * Because much of the flow leaves no other trace, its order and its once-only steps are checked by
 * counting log lines, beside the manager's state and the mediation keys. The consent form must be
 * on screen before it can be answered, which ConsentForm.Answer waits for.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Ads;

public sealed class ConsentStartTests
{
    [Fact]
    public void A_first_launch_asks_nothing_until_the_language_is_confirmed_and_then_shows_the_consent_form_before_any_advertisement()
    {
        using var ads = new AdsWorld(languageConfirmed: false);
        ads.Seconds(2);
        Assert.Equal(1, ads.Count("Ads save has not been set"));
        Assert.Equal(0, ads.Count("Gathering consent."));
        Assert.Null(ads.Dialog);

        Assert.True(ads.Named(LanguageCanvas.ConfirmButtonName).GetComponent<Button>()!.Click());
        ads.Seconds(2);
        // Confirming the language already asks for a banner, but that request is put off. It goes
        // out after the answer below, which is why the loading line is then counted once.
        Assert.Equal(1, ads.Count("Banner ad waits for consent and the advertising service."));
        Assert.Equal(1, ads.Count("First Time ad checking"));
        Assert.NotNull(ads.Dialog);
        Assert.Null(ads.Manager.BannerView);

        ads.Answer(ConsentForm.Consent);
        ads.Seconds(1);

        Assert.Equal(1, ads.Count("Google Mobile Ads consent updated: Obtained"));
        Assert.Equal(1, ads.Count("Loading banner ad."));
        Assert.NotNull(ads.Manager.BannerView?.Strip);
        Assert.True(ads.Manager.canShowAd);
        Assert.True(ads.Manager.canShowInerAd);
        Assert.Empty(ads.LogLines.Errors);
    }

    [Fact]
    public void Consent_is_gathered_and_the_service_started_once_per_process_whatever_loads_the_menu_again()
    {
        using var ads = new AdsWorld(consent: "consented");
        ads.Seconds(1);
        var manager = ads.Manager;
        Assert.Equal(1, ads.Count("ads Consent has already been gathered or not required"));

        // Three ways to start again are tried on top of the first start: loading the menu scene,
        // and calling each of the two start methods directly. The counts below must stay at one
        // after all of them.
        ads.World.Scenes.LoadScene(GameScenes.MainMenu);
        ads.Seconds(1);
        manager.FirstTimeStart();
        ads.World.FindObjectOfType<AdPrivacy>()!.FirstStart();
        ads.Seconds(1);

        Assert.Same(manager, ads.Manager);
        Assert.Single(ads.World.FindObjectsOfType<AdManager>());
        Assert.Equal(1, ads.Count("first Starting ads"));
        Assert.Equal(1, ads.Count("Gathering consent."));
        Assert.Equal(1, ads.Count("Ads Initialize loading ads"));
        // The manager outlives the scene load, so it has to take up the save manager of the
        // reloaded menu instead of keeping a reference to the old one.
        Assert.Same(ads.World.Objects.First(o => o.CompareTag("Save")).GetComponent<SaveManager>(), manager.saveManager);
        Assert.Empty(ads.LogLines.Errors);
    }

    [Fact]
    public void Nothing_is_requested_while_the_form_waits_for_an_answer()
    {
        using var ads = new AdsWorld();
        // Five seconds is well beyond the single second after which the consented worlds in these
        // tests have their advertisements, so the zero counts are not just a matter of looking too
        // early.
        ads.Seconds(5);

        Assert.NotNull(ads.Dialog);
        Assert.Equal(0, ads.Count("Ads Initialize loading ads"));
        Assert.Equal(0, ads.Count("Loading the interstitial ad."));
        Assert.Null(ads.Manager.RewardedAd);
        Assert.DoesNotContain(ads.World.Objects, o => o.Name == "Ad Banner");
    }

    [Fact]
    public void After_a_consent_reset_in_the_same_process_no_further_advertisement_is_requested()
    {
        using var ads = new AdsWorld(consent: "consented");
        ads.Seconds(1);
        Assert.True(ads.Manager.canShowInerAd);

        ads.Press("SettingsButton");
        ads.Press(AdsMenuBuilder.ResetConsentButtonName);
        // These direct calls skip the menu, so the manager itself has to refuse them. The counts
        // of one below come from the first second, before the reset.
        ads.Manager.LoadInterstitialAd();
        ads.Manager.LoadRewardedAd();
        ads.Manager.LoadBannerAd();
        ads.Seconds(2);

        Assert.Equal(1, ads.Count("Loading the interstitial ad."));
        Assert.Equal(1, ads.Count("Loading banner ad."));
        Assert.Null(ads.Manager.InterstitialAd);
        Assert.Null(ads.Manager.RewardedAd);
        Assert.False(File.Exists(Path.Combine(ads.DataFolder, AdsWorld.ConsentFileName)));
        Assert.Equal([false, false], new[] { "gdpr.consent", "privacy.consent" }.Select(key => ads.World.Ads.Mediation.Get(key)));
    }

    [Theory]
    [InlineData(ConsentForm.Consent, true)]
    [InlineData(ConsentForm.DoNotConsent, false)]
    public void The_mediation_keys_carry_the_players_answer_and_either_answer_lets_the_house_advertisements_load(int button, bool agreed)
    {
        // Consent gives true for both keys and an initialized adapter; refusal gives false for
        // both and an adapter that is not ready. The banner loads in both cases, so the answer
        // steers mediation and does not block advertising.
        using var ads = new AdsWorld();
        ads.Answer(button);
        ads.Seconds(1);

        Assert.Equal([agreed, agreed], new[] { "gdpr.consent", "privacy.consent" }.Select(key => ads.World.Ads.Mediation.Get(key)));
        Assert.Equal(1, ads.Count("Adapter: Tarsk.MediationAdapter " + (agreed ? "is initialized." : "not ready.")));
        Assert.True(ads.Manager.canShowAd);
        Assert.NotNull(ads.Manager.BannerView?.Strip);
    }

    [Fact]
    public void A_changed_answer_in_the_privacy_options_reaches_the_mediation_keys()
    {
        using var ads = new AdsWorld();
        ads.Answer(ConsentForm.Consent);
        ads.Seconds(1);
        ads.Press("SettingsButton");
        ads.Press(AdsMenuBuilder.PrivacyOptionsButtonName);
        // The options button opens the form again, and the second answer has to replace the true
        // that the first one stored.
        ads.Answer(ConsentForm.DoNotConsent);

        Assert.Equal(false, ads.World.Ads.Mediation.Get("gdpr.consent"));
        Assert.Equal(1, ads.Count("Privacy form opened successfully."));
    }

    [Fact]
    public void With_no_ads_for_video_consent_and_the_mediation_keys_are_set_but_the_service_never_starts()
    {
        using var ads = new AdsWorld();
        // The flag has to be set before the form is answered, because the answer is what would
        // otherwise start the service.
        ads.Manager.noAdForVidoe = true;
        ads.Answer(ConsentForm.Consent);
        ads.Seconds(2);
        // Asking directly, through the manager and through the error list, must not get round the
        // flag either.
        ads.Manager.LoadBannerAd();
        ads.World.FindObjectOfType<NoAdForReport>()!.LoadBannerAd();
        ads.Seconds(2);

        Assert.Equal(true, ads.World.Ads.Mediation.Get("gdpr.consent"));
        Assert.False(ads.World.Ads.IsInitialized);
        Assert.Null(ads.Manager.BannerView);
        Assert.Equal((0, 0), (ads.Count("Loading banner ad."), ads.Count("Loading the interstitial ad.")));
    }

    [Fact]
    public void A_failed_consent_update_is_reported_on_the_error_list_and_in_the_pop_up_and_starts_nothing()
    {
        using var ads = new AdsWorld(faults: new Platform.Advertising.AdFaultPlan { ConsentUpdateError = "offline" });
        ads.Seconds(1);

        const string text = "Failed to gather consent with error: offline";
        // The failure is logged twice, first bare and then with its place in front. The on-screen
        // list takes just the second form, and the pop-up a short text of its own. The line number
        // is part of the expected string, so it must match what the manager writes.
        Assert.Equal([text, "AdManager:  (InitializeGoogleMobileAdsConsent) line 230: " + text], ads.LogLines.Errors);
        Assert.Equal(["AdManager:  (InitializeGoogleMobileAdsConsent) line 230: " + text], ads.ErrorEntries("ErrorMenu"));
        Assert.True(ads.Named(AdsMenuBuilder.ErrorPopupName).ActiveSelf);
        Assert.Equal("Consent: offline", ads.Named("ErrorText").GetComponent<Label>()!.Text);
        // The privacy button stays usable after the failure, so the player still has a way to the
        // options.
        Assert.True(ads.Named(AdsMenuBuilder.PrivacyOptionsButtonName).GetComponent<Button>()!.Interactable);
        Assert.Equal(0, ads.Count("Ads Initialize loading ads"));
    }
}
