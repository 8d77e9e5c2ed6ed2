/*
 * Holds the player on a full-window advertisement for a short time by adding the close button
 * hidden and barring cancel in Fill, then releasing both together in Tick.
 */
using YelkRun.Engine.Overlays;

namespace YelkRun.Platform.Advertising;

/// <summary>A full-window advertisement whose close button appears after two seconds.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    public const double CloseAfterSeconds = 2;

    private ModalButton? _close;

    internal InterstitialAd(AdvertisingService service, string adUnitId, HouseAd content)
        : base(service, adUnitId, content, AdFormats.Interstitial)
    {
    }

    public void Show() => BeginShow();

    private protected override void Fill(ModalDialog dialog)
    {
        dialog.Body = Service.Texts[Content.BodyKey];
        _close = dialog.AddButton(Service.Texts["ad_close"], dialog.Close);
        _close.Visible = false;
        dialog.CanCancel = false;
    }

    private protected override void Tick(ModalDialog dialog, double secondsOpen)
    {
        // The tolerance lets a time such as 1.9999999999, left by subtracting clock readings,
        // count as two seconds. Once the button is visible, later ticks do nothing.
        if (_close is null || _close.Visible || secondsOpen < CloseAfterSeconds - 1e-9) return;
        _close.Visible = true;
        dialog.CanCancel = true;
    }
}
