namespace YelkRun.Platform.Notifications;

/// <summary>How strongly a channel's notifications interrupt, with the values the Android platform gives them.</summary>
public enum Importance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}
