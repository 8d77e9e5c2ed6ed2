/*
 * Tracks an update's course; Installed, Failed and Canceled count as done.
 */
namespace YelkRun.Platform.PlayStore;

public enum AppUpdateStatus
{
    Pending,
    Downloading,
    Downloaded,
    Installed,
    Failed,
    Canceled,
}
