/*
 * Checks the banner and the consent controller in a headless AdsWorld whose player has already
 * consented. Each test builds its own world and disposes of it at the end; the banner tests first
 * run it for a second so that the menu's banner exists before it is inspected. From there they
 * drive the game through its own objects, such as the error list, and read the result from the
 * scene, the log counts or the layout boxes.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Ads;

public sealed class BannerTests
{
    [Fact]
    public void The_error_lists_banner_entries_remove_the_banner_and_bring_a_new_one_that_outlives_the_menu()
    {
        using var ads = new AdsWorld(consent: "consented");
        ads.Seconds(1);
        var list = ads.World.FindObjectOfType<NoAdForReport>()!;
        var first = ads.Manager.BannerView!;
        Assert.NotNull(first.Strip);

        list.DestroyBannerAd();
        ads.Loop.Step();
        Assert.True(first.IsDestroyed);
        Assert.DoesNotContain(ads.World.Objects, o => o.Name == "Ad Banner" && !o.IsDestroyed);

        list.LoadBannerAd();
        ads.Seconds(1);
        ads.StartRun();

        var second = ads.Manager.BannerView!;
        Assert.NotSame(first, second);
        Assert.True(second.Strip!.KeptAcrossLoads);
        // One removal, and two creations and loads: the menu's own banner and the one asked for
        // from the list. Starting the run must add to none of them.
        Assert.Equal((1, 2, 2), (ads.Count("Destroying banner view."), ads.Count("Creating banner view"), ads.Count("Loading banner ad.")));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void The_banner_leaves_the_menus_play_button_clear(int width, int height)
    {
        using var ads = new AdsWorld(consent: "consented");
        ads.Seconds(1);
        var canvas = UiLayout.CanvasBox(width, height);

        var strip = ads.Manager.BannerView!.Strip!.Transform.Children.Single(c => c.GameObject.Name == "Ad Strip").GameObject;
        var banner = UiLayout.ReferenceBox(strip, canvas);
        var play = UiLayout.ReferenceBox(ads.World.Objects.Single(o => o.Name == "PlayButton"), canvas);

        // Y grows downwards, so the button's lower edge may touch the banner's top but not pass
        // it: a button at 400 with height 80 needs a banner at 480 or more.
        Assert.True(play.Y + play.Height <= banner.Y, $"Play ends at {play.Y + play.Height}, the banner starts at {banner.Y}");
    }

    [Fact]
    public void A_second_consent_controller_in_the_scene_removes_its_own_object()
    {
        using var ads = new AdsWorld(consent: "consented");
        var first = GoogleMobileAdsConsentController.consentController;

        var extra = ads.World.CreateObject("Second Consent");
        extra.AddComponent<GoogleMobileAdsConsentController>();
        ads.Loop.Step();

        // The whole duplicate object goes, not just its component, and the static reference must
        // still point at the first controller.
        Assert.True(extra.IsDestroyed);
        Assert.Same(first, GoogleMobileAdsConsentController.consentController);
    }
}
