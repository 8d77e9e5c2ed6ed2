/*
 * Checks that the advertising banner gives way to the report screen and returns after Cancel.
 */
using YelkRun.Tests.Ads;

namespace YelkRun.Tests.Engagement;

public sealed class ReportBannerTests
{
    [Fact]
    public void The_banner_goes_while_the_report_screen_shows_and_comes_back_when_it_closes()
    {
        using var ads = new AdsWorld(consent: "consented");
        ads.Seconds(1);
        Assert.NotNull(ads.Manager.BannerView);

        ads.Press("ReportButton");
        Assert.Null(ads.Manager.BannerView);
        // Gives the form time to appear, as Press fails on a button that cannot be pressed.
        ads.Seconds(1.5);
        ads.Press("Cancel Button");

        Assert.NotNull(ads.Manager.BannerView);
    }
}
