/*
 * Codes how an update query ended; NoError must stay first, since default means success.
 */
namespace YelkRun.Platform.PlayStore;

public enum AppUpdateErrorCode
{
    NoError,
    ErrorUnknown,
}
