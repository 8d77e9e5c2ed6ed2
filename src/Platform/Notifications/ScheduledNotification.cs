namespace YelkRun.Platform.Notifications;

/// <summary>A notification as the notification store keeps it until it is shown.</summary>
public sealed record ScheduledNotification(
    int Id,
    string ChannelId,
    string Title,
    string Text,
    string? SmallIcon,
    string? LargeIcon,
    DateTime FireTime);
