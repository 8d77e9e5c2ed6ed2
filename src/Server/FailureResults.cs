/*
 * Derives the HTTP status from a failure's kind and code, then writes the failure as JSON.
 * FailureMiddleware ends its failed requests through Write, which takes the status from StatusOf.
 */
using Microsoft.AspNetCore.Http;
using YelkRun.Services.Api;
using YelkRun.Services.Remote;

namespace YelkRun.Server;

/// <summary>Turns the services' failures into HTTP answers that carry the same kind, code and message.</summary>
public static class FailureResults
{
    /// <summary>
    /// The kind is matched before the code, and a code not listed falls to its kind's default: 401
    /// for Authentication, 400 for Request. For example, UsernameTaken under Authentication gives
    /// 409, but under Request it would give 400. Other kinds give 500 whatever their code.
    /// </summary>
    public static int StatusOf(ServiceFailure failure) => failure.Kind switch
    {
        FailureKind.Authentication => failure.Code switch
        {
            FailureCodes.AccountAlreadyLinked or FailureCodes.UsernameTaken or FailureCodes.AlreadyHasIdentity or
                FailureCodes.AlreadySignedIn => StatusCodes.Status409Conflict,
            FailureCodes.InvalidPlayerName or FailureCodes.InvalidUsernameOrPassword => StatusCodes.Status400BadRequest,
            _ => StatusCodes.Status401Unauthorized,
        },
        FailureKind.Request => failure.Code switch
        {
            FailureCodes.NotFound => StatusCodes.Status404NotFound,
            FailureCodes.TooLarge => StatusCodes.Status413PayloadTooLarge,
            FailureCodes.Unauthorized => StatusCodes.Status401Unauthorized,
            FailureCodes.ServiceUnavailable => StatusCodes.Status503ServiceUnavailable,
            FailureCodes.TooManyRequests => StatusCodes.Status429TooManyRequests,
            _ => StatusCodes.Status400BadRequest,
        },
        _ => StatusCodes.Status500InternalServerError,
    };

    public static Task Write(HttpContext context, ServiceFailure failure)
    {
        // The status must be set first, because writing the body starts the response.
        context.Response.StatusCode = StatusOf(failure);
        return context.Response.WriteAsJsonAsync(FailureBody.From(failure), ServicesJson.Options);
    }
}
