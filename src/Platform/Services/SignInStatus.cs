/*
 * Carries the outcome of IGooglePlayGames.Authenticate to its callback.
 */
namespace YelkRun.Platform.Services;

public enum SignInStatus
{
    /// <summary>
    /// Zero, so an unset status also reads as success.
    /// </summary>
    Success,
    InternalError,
    Canceled,
}
