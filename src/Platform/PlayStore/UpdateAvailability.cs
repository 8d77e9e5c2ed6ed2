/*
 * Says whether a newer version exists; StartUpdate proceeds only on UpdateAvailable.
 */
namespace YelkRun.Platform.PlayStore;

public enum UpdateAvailability
{
    Unknown,
    UpdateNotAvailable,
    UpdateAvailable,
    DeveloperTriggeredUpdateInProgress,
}
