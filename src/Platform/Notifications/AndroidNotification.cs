namespace YelkRun.Platform.Notifications;

/// <summary>One local notification to schedule: what it says, its icons and when it fires (local time).</summary>
public sealed class AndroidNotification
{
    public string Title { get; set; } = "";
    public string Text { get; set; } = "";
    public string? SmallIcon { get; set; }
    public string? LargeIcon { get; set; }
    public DateTime FireTime { get; set; }
    public TimeSpan? RepeatInterval { get; set; }
    public string? Group { get; set; }
    public int Number { get; set; } = -1;
    public bool ShouldAutoCancel { get; set; }
    public bool ShowTimestamp { get; set; }
}
