namespace YelkRun.Platform.Notifications;

/// <summary>A due notification shown in a corner of the window until the real clock passes <see cref="ShownUntil"/>.</summary>
public sealed record NotificationToast(string Title, string Text, string? SmallIcon, double ShownUntil);
