/*
 * Maps the services' calls onto HTTP routes, filling in empty strings or defaults for whatever a
 * request leaves out. Map registers the handlers; at a request, a handler takes the token from the
 * Authorization header through Bearer or BearerOrNull and hands the rest to the services. Handlers
 * that check a password, a session token or a provider's credential mostly run inside Limited,
 * which counts the attempt first and starts the call only if the limiter admits it. A refusal
 * travels as a failed task, so it reaches the caller the same way as a failure of the service
 * itself.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using YelkRun.Server.Limits;
using YelkRun.Services.Api;
using YelkRun.Services.Leaderboards;
using YelkRun.Services.Remote;

namespace YelkRun.Server;

/// <summary>
/// The services' HTTP protocol: one route per call of <see cref="IGameServicesApi"/>, JSON bodies, the signed-in
/// player's access token as a bearer token. Sign-in calls are counted by the <see cref="SignInLimiter"/>,
/// reports per address by the <see cref="PlayerLimits"/>.
/// </summary>
public static class ServicesEndpoints
{
    /// <summary>
    /// Only registers handlers; each runs later, once per request. A body type is read from the
    /// request's JSON, while the nullable simple parameters come from the route or the query and
    /// are null when absent.
    /// </summary>
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet(ApiRoutes.Project, (IGameServicesApi api) => new IdBody(api.ProjectId));

        // Sign-in
        app.MapPost(ApiRoutes.Anonymous, (HttpContext c, IGameServicesApi api) => Limited(c, null, api.SignInAnonymouslyAsync));
        // A session token names no account before it is looked up, so only the address is counted
        // here.
        app.MapPost(ApiRoutes.Resume, (HttpContext c, SessionTokenBody body, IGameServicesApi api) =>
            Limited(c, null, () => api.ResumeSessionAsync(body.SessionToken ?? "")));
        // The username goes to the limiter as it was sent, because the limiter normalises it
        // itself. A missing one stays null there, which leaves only the address counted, while the
        // service gets an empty string.
        app.MapPost(ApiRoutes.PasswordSignIn, (HttpContext c, CredentialsBody body, IGameServicesApi api) =>
            Limited(c, body.Username, () => api.SignInWithUsernamePasswordAsync(body.Username ?? "", body.Password ?? "")));
        app.MapPost(ApiRoutes.SignUp, (HttpContext c, CredentialsBody body, IGameServicesApi api) =>
            Limited(c, body.Username, () => api.SignUpWithUsernamePasswordAsync(body.Username ?? "", body.Password ?? "")));
        app.MapPost(ApiRoutes.ProviderSignIn, (HttpContext c, ProviderCredentialBody body, IGameServicesApi api) =>
            Limited(c, null, () => api.SignInWithProviderAsync(body.Provider ?? "", body.Credential ?? "")));

        // The signed-in player
        app.MapGet(ApiRoutes.Player, (HttpContext c, IGameServicesApi api) => api.GetPlayerAsync(Bearer(c)));
        app.MapPost(ApiRoutes.Credentials, (HttpContext c, CredentialsBody body, IGameServicesApi api) =>
            api.AddUsernamePasswordAsync(Bearer(c), body.Username ?? "", body.Password ?? ""));
        // The current-password check is also counted per player, by the services once they know the player.
        app.MapPost(ApiRoutes.Password, async (HttpContext c, PasswordChangeBody body, IGameServicesApi api) =>
        {
            // Limited needs a call that returns a value and the password update has none to give,
            // hence the true, which is dropped. Awaiting it makes a refusal or a failed update
            // throw here, so the empty success answer is reached only after the update went
            // through.
            await Limited(c, null, async () =>
            {
                await api.UpdatePasswordAsync(Bearer(c), body.CurrentPassword ?? "", body.NewPassword ?? "");
                return true;
            });
            return Results.NoContent();
        });
        app.MapPost(ApiRoutes.Identities, (HttpContext c, ProviderCredentialBody body, IGameServicesApi api) =>
            api.LinkProviderAsync(Bearer(c), body.Provider ?? "", body.Credential ?? ""));
        app.MapDelete(ApiRoutes.Identities, (HttpContext c, string? provider, IGameServicesApi api) => api.UnlinkProviderAsync(Bearer(c), provider ?? ""));
        // Leaving autoGenerate out of the query means true; a client that does not want a name
        // made up has to send false.
        app.MapGet(ApiRoutes.Name, async (HttpContext c, bool? autoGenerate, IGameServicesApi api) =>
            new NameBody(await api.GetPlayerNameAsync(Bearer(c), autoGenerate ?? true)));
        app.MapPut(ApiRoutes.Name, async (HttpContext c, NameBody body, IGameServicesApi api) =>
            new NameBody(await api.UpdatePlayerNameAsync(Bearer(c), body.Name ?? "")));
        app.MapGet(ApiRoutes.Messages, async (HttpContext c, IGameServicesApi api) => new MessagesBody(await api.GetMessagesAsync(Bearer(c))));
        app.MapDelete(ApiRoutes.Player, async (HttpContext c, IGameServicesApi api) =>
        {
            await api.DeletePlayerAsync(Bearer(c));
            return Results.NoContent();
        });

        // Cloud items
        app.MapPost(ApiRoutes.LoadItems, async (HttpContext c, KeysBody body, IGameServicesApi api) =>
            new ItemsBody(await api.LoadItemsAsync(Bearer(c), body.Keys ?? [])));
        app.MapPut(ApiRoutes.Items, async (HttpContext c, ItemsBody body, IGameServicesApi api) =>
        {
            // A body without items becomes an empty set, not an error.
            await api.SaveItemsAsync(Bearer(c), body.Items ?? new Dictionary<string, string>());
            return Results.NoContent();
        });
        app.MapDelete(ApiRoutes.Items, async (HttpContext c, IGameServicesApi api) =>
        {
            await api.DeleteItemsAsync(Bearer(c));
            return Results.NoContent();
        });
        app.MapGet(ApiRoutes.Keys, async (HttpContext c, IGameServicesApi api) => new KeyListBody(await api.ListKeysAsync(Bearer(c))));

        // Leaderboards
        app.MapPost(ApiRoutes.BoardScores, (HttpContext c, string? board, ScoreBody body, IGameServicesApi api) =>
            api.AddScoreAsync(Bearer(c), board ?? "", body.Score ?? throw ServiceFailure.Request(FailureCodes.InvalidArgument, ScoreRules.Invalid)));
        // Without a query this asks for offset 0 and limit 10, the first ten entries.
        app.MapGet(ApiRoutes.BoardScores, (HttpContext c, string? board, int? offset, int? limit, IGameServicesApi api) =>
            api.GetScoresAsync(Bearer(c), board ?? "", offset ?? 0, limit ?? 10));
        app.MapGet(ApiRoutes.BoardVersions, (HttpContext c, string? board, int? limit, IGameServicesApi api) =>
            api.GetVersionsAsync(Bearer(c), board ?? "", limit ?? 10));
        app.MapGet(ApiRoutes.VersionScores, async (HttpContext c, string? board, string? version, int? limit, IGameServicesApi api) =>
            new EntriesBody(await api.GetVersionScoresAsync(Bearer(c), board ?? "", version ?? "", limit ?? 10)));
        app.MapGet(ApiRoutes.VersionOwnScore, (HttpContext c, string? board, string? version, IGameServicesApi api) =>
            api.GetVersionPlayerScoreAsync(Bearer(c), board ?? "", version ?? ""));

        // User reports
        app.MapPost(ApiRoutes.Reports, async (HttpContext c, ReportSubmission body, IGameServicesApi api) =>
        {
            // The count comes before the submission and returns nothing, so only an exception can
            // refuse a report; it then keeps the submission from running.
            c.RequestServices.GetRequiredService<PlayerLimits>().AdmitReportFrom(Address(c));
            // Passes null, not an empty string, when no token was sent, so a report can be told
            // apart as coming from nobody signed in.
            return new IdBody(await api.SubmitReportAsync(BearerOrNull(c), body));
        });

        // The outside providers' own side
        app.MapPost(ApiRoutes.PlayerAccountsSignIn, async (HttpContext c, ProviderAccountBody body, IGameServicesApi api) =>
            new TokenBody(await Limited(c, "player-accounts:" + body.AccountName,
                () => api.PlayerAccountsSignInAsync(body.AccountName ?? "", body.Password ?? "", body.Create))));
        app.MapPost(ApiRoutes.GooglePlayGamesAuthCode, async (HttpContext c, DeviceAccountBody body, IGameServicesApi api) =>
            new TokenBody(await Limited(c, null, () => api.GooglePlayGamesServerAuthCodeAsync(body.AccountName ?? "", body.DeviceSecret ?? ""))));
    }

    /// <summary>
    /// Runs a call only if the limiter admits it. The account is null where the request names none.
    /// Player-account sign-ins pass a prefixed name such as "player-accounts:ann", so they are not
    /// counted under the plain username "ann".
    /// </summary>
    private static Task<T> Limited<T>(HttpContext context, string? account, Func<Task<T>> call)
    {
        // Counted before the outcome is known, so a successful sign-in uses up an attempt as well.
        // The result is null when admitted, else the longer of the two waits: 30 seconds for the
        // address and 45 for the account give 45.
        var wait = Limiter(context).Attempt(Address(context), account);
        return wait is { } seconds ? Task.FromException<T>(TooManyRequests.Failure(SignInLimiter.What, seconds)) : call();
    }

    private static SignInLimiter Limiter(HttpContext context) => context.RequestServices.GetRequiredService<SignInLimiter>();

    /// <summary>
    /// Requests on a connection without a remote address share the one key "unknown", and so one
    /// count.
    /// </summary>
    private static string Address(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    private static string Bearer(HttpContext context) => BearerOrNull(context) ?? "";

    private static string? BearerOrNull(HttpContext context)
    {
        // A missing header gives an empty string here, which fails the prefix test below and ends
        // as null.
        var header = context.Request.Headers.Authorization.ToString();
        // The prefix with its space is seven characters long, so the token starts at index 7.
        // "bearer abc" gives "abc", and "Basic abc" gives null.
        return header.StartsWith("Bearer ", StringComparison.OrdinalIgnoreCase) ? header[7..].Trim() : null;
    }
}
