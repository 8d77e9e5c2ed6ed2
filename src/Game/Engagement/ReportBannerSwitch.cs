namespace YelkRun.Engagement;

/// <summary>
/// Sits on the report screen: the banner goes while the screen shows and comes back when it goes, through the
/// advertising error list's banner entries (which leave the banner alone while advertising is off for a video).
/// </summary>
public sealed class ReportBannerSwitch : Behaviour
{
    protected override void OnEnable() => Banner()?.DestroyBannerAd();

    protected override void OnDisable()
    {
        // Leaving the scene takes the screen down too; the next scene decides about the banner.
        if (IsDestroyed || GameObject.IsDestroyed) return;
        Banner()?.LoadBannerAd();
    }

    private NoAdForReport? Banner() => World.FindObjectOfType<NoAdForReport>();
}
