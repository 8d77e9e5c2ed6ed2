namespace YelkRun.Platform.Notifications;

/// <summary>The content of the notification store's file in the data folder.</summary>
internal sealed class NotificationStoreFile
{
    public int NextId { get; set; } = 1;
    public List<AndroidNotificationChannel> Channels { get; set; } = new();
    public List<ScheduledNotification> Scheduled { get; set; } = new();
}
