namespace YelkRun.Platform.Notifications;

/// <summary>A channel that notifications are sent on; the player's settings for it apply to all of them.</summary>
public sealed class AndroidNotificationChannel
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public Importance Importance { get; set; } = Importance.Default;
    public string? Group { get; set; }
    public bool CanBypassDnd { get; set; }
    public bool CanShowBadge { get; set; }
    public bool EnableLights { get; set; }
    public bool EnableVibration { get; set; }
    public long[]? VibrationPattern { get; set; }
    public LockScreenVisibility LockScreenVisibility { get; set; } = LockScreenVisibility.Public;
}
