/*
 * Selects how an update runs; StartUpdate fails anything but Immediate.
 */
namespace YelkRun.Platform.PlayStore;

public enum AppUpdateType
{
    Flexible,
    Immediate,
}
