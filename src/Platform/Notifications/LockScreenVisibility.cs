namespace YelkRun.Platform.Notifications;

/// <summary>How much of a notification shows on a locked screen, with the Android platform's values.</summary>
public enum LockScreenVisibility
{
    Secret = -1,
    Private = 0,
    Public = 1,
}
