/*
 * Translates service failures and player messages into the game's own types, and tells which
 * translated failures mean the session is over.
 */
using YelkRun.Services.Api;

namespace YelkRun.Platform.Services.Client;

/// <summary>Turns the services' failures into the kinds the game tells apart.</summary>
internal static class FailureMapping
{
    /// <summary>
    /// Arms are tried in order, so the plain ServiceFailure arm catches only the remaining kinds.
    /// Other exceptions pass through unchanged.
    /// </summary>
    public static Exception ToGame(Exception failure) => failure switch
    {
        ServiceFailure { Kind: FailureKind.Authentication } auth =>
            new AuthenticationException(auth.Code, auth.Message, auth.Messages?.Select(ToNotification).ToList()),
        ServiceFailure { Kind: FailureKind.Request } request => new RequestFailedException(request.Code, request.Message),
        ServiceFailure other => new InvalidOperationException(other.Message),
        _ => failure,
    };

    public static Notification ToNotification(PlayerMessage m) =>
        new(m.Id, m.CaseId, m.Message, m.PlayerId, m.ProjectId, m.Type, m.CreatedAt);

    /// <summary>
    /// Matches the game's exception only: a raw ServiceFailure gives false until ToGame has mapped
    /// it.
    /// </summary>
    public static bool EndsSession(Exception failure) =>
        failure is AuthenticationException { ErrorCode: ServiceErrorCodes.SessionExpired or ServiceErrorCodes.InvalidSession };
}
