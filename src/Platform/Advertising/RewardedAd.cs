/*
 * Pays a reward when the dialog has stayed open for the full watch time. Show keeps the callback
 * and queues the dialog, Fill sets the starting countdown, and Tick then advances it each frame
 * until it pays. Ticks stop when the dialog closes, so an early close leaves the reward unpaid.
 */
using YelkRun.Engine.Overlays;

namespace YelkRun.Platform.Advertising;

/// <summary>
/// A full-window advertisement with a five-second countdown: at zero the reward is paid and the close button
/// offers to end it; closing earlier pays nothing.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    public const double WatchSeconds = 5;

    private Action<Reward>? _onReward;
    private bool _rewarded;
    private ModalButton? _close;

    internal RewardedAd(AdvertisingService service, string adUnitId, HouseAd content)
        : base(service, adUnitId, content, AdFormats.Rewarded)
    {
    }

    public bool Rewarded => _rewarded;

    public void Show(Action<Reward> onReward)
    {
        // Kept before BeginShow, so it is in place before any tick can pay.
        _onReward = onReward;
        BeginShow();
    }

    private protected override void Fill(ModalDialog dialog)
    {
        _close = dialog.AddButton(Service.Texts["ad_close"], dialog.Close);
        dialog.Progress = 0f;
        Countdown(dialog, WatchSeconds);
    }

    private protected override void Tick(ModalDialog dialog, double secondsOpen)
    {
        if (_rewarded) return;
        var left = WatchSeconds - secondsOpen;
        if (left > 1e-9)
        {
            dialog.Progress = (float)(secondsOpen / WatchSeconds);
            Countdown(dialog, left);
            return;
        }
        // Set before the callback is raised; the check at the top then keeps later ticks from
        // paying again.
        _rewarded = true;
        dialog.Progress = 1f;
        dialog.Body = Service.Texts["ad_reward_earned"];
        Service.Record(AdUnitId, "reward earned");
        var onReward = _onReward;
        if (onReward is not null) Raise(() => onReward(new Reward("reward", 1)));
    }

    /// <summary>
    /// Rounds up to whole seconds: 4.2 left shows 5. The small subtraction keeps 4.0000000001 at 4
    /// instead of 5.
    /// </summary>
    private void Countdown(ModalDialog dialog, double left) =>
        dialog.Body = Service.Texts.Format("ad_reward_in", (int)Math.Ceiling(left - 1e-9));
}
