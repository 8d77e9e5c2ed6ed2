/*
 * Codes how review operations ended; NoError must stay first, since default means success.
 */
namespace YelkRun.Platform.PlayStore;

public enum ReviewErrorCode
{
    NoError,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
    PlayStoreNotFound,
}
