/*
 * Turns the service's units and recent events into the text of one dialog. The text is put
 * together once, so an open dialog does not follow later loads or events; opening the inspector
 * again gives a fresh list.
 */
using System.Text;
using YelkRun.Engine.Overlays;

namespace YelkRun.Platform.Advertising;

/// <summary>The ad inspector: a dialog listing the service's units, their state and the last events.</summary>
internal static class AdInspector
{
    public static ModalDialog Dialog(AdvertisingService service, IEnumerable<object> units)
    {
        var text = new StringBuilder();
        foreach (var unit in units)
        {
            text.AppendLine(unit switch
            {
                BannerView banner => $"Banner {banner.AdUnitId}: {(banner.Content is { } c ? "showing " + c.Name : "empty")}",
                InterstitialAd ad => $"Interstitial {ad.AdUnitId}: {State(ad)}",
                RewardedAd ad => $"Rewarded {ad.AdUnitId}: {State(ad)}",
                _ => unit.ToString(),
            });
        }
        foreach (var line in service.RecentEvents) text.AppendLine(line);
        var dialog = new ModalDialog(service.Texts["ad_inspector_title"]) { Body = text.ToString().TrimEnd() };
        dialog.AddButton(service.Texts["ad_close"], dialog.Close);
        return dialog;
    }

    /// <summary>
    /// The order matters: an open dialog counts as "on show" whatever CanShowAd says, and "shown"
    /// covers every other advertisement that cannot be shown.
    /// </summary>
    private static string State(FullScreenAd ad) => ad.Dialog is not null ? "on show" : ad.CanShowAd() ? "ready" : "shown";
}
