using System.Reflection;
using YelkRun.Platform.Advertising.Consent;

namespace YelkRun.Ads;

/// <summary>
/// The advertising settings of the build: the three unit identifiers, the test device and the consent region.
/// Set with -p:AdUnitIdBanner=... and the like; the defaults serve the game's own house advertisements.
/// </summary>
internal static class AdBuildSettings
{
    public static string BannerUnitId => Setting("AdUnitIdBanner", "yelkrun-house-banner");

    public static string InterstitialUnitId => Setting("AdUnitIdInterstitial", "yelkrun-house-interstitial");

    public static string RewardedUnitId => Setting("AdUnitIdRewarded", "yelkrun-house-rewarded");

    public static string TestDeviceId => Setting("AdTestDeviceId", "yelkrun-desktop-test-device");

    /// <summary>"required" (the default) asks for consent before advertising; "not-required" does not.</summary>
    public static ConsentRegion Region =>
        Setting("ConsentRegion", "required") == "not-required" ? ConsentRegion.NoConsentRequired : ConsentRegion.ConsentRequired;

    private static string Setting(string key, string fallback)
    {
        foreach (var attribute in typeof(AdBuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (attribute.Key == key && !string.IsNullOrWhiteSpace(attribute.Value)) return attribute.Value;
        }
        return fallback;
    }
}
