/*
 * Turns each call of the game services into one HTTP request and its JSON answer back into a
 * result. The public methods only choose the verb, route, token and body; both Send overloads go
 * through Exchange, which builds the request, sends it and turns refusals and network errors into
 * ServiceFailure. Send then reads the typed answer, or disposes of it unread when the call has no
 * result. Apart from the client and its address, the state kept between calls is ProjectId, which
 * an answer may update. Access tokens are passed in by the caller each time and are not kept here.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using YelkRun.Services.Api;
using YelkRun.Services.Security;

namespace YelkRun.Services.Remote;

/// <summary>
/// The online game services on a server, reached over HTTP. Failures come back as the same
/// <see cref="ServiceFailure"/> kinds and codes as in process; a server that cannot be reached, or answers
/// with something that is not the protocol, is a request failure that says so.
/// </summary>
public sealed class HttpGameServicesApi : IGameServicesApi, IDisposable
{
    private readonly HttpClient _http;
    /// <summary>
    /// True for the client made by the first constructor; a client handed in stays the caller's to
    /// dispose unless the caller says otherwise.
    /// </summary>
    private readonly bool _ownsClient;

    /// <summary>
    /// Connecting has 5 seconds of its own inside the limit for the whole call, 15 seconds by
    /// default, so a host that does not respond is reported sooner than a slow answer.
    /// </summary>
    public HttpGameServicesApi(Uri baseAddress, TimeSpan? timeout = null)
        : this(new HttpClient(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(5) })
        {
            BaseAddress = baseAddress,
            Timeout = timeout ?? TimeSpan.FromSeconds(15),
        }, ownsClient: true)
    {
    }

    /// <summary>
    /// The routes are relative and start with a slash, so they are resolved against the client's
    /// base address, and a path in that address is replaced rather than extended.
    /// </summary>
    public HttpGameServicesApi(HttpClient http, bool ownsClient = false)
    {
        _http = http;
        _ownsClient = ownsClient;
        // Checked here so that a client without an address fails at construction and not at its
        // first call; failure messages also quote this address.
        Address = http.BaseAddress ?? throw new ArgumentException("The client needs the server's address.", nameof(http));
    }

    /// <summary>The project the server names in its answers; the local default until the first answer.</summary>
    public string ProjectId { get; private set; } = "yelkrun-local";

    public Uri Address { get; }

    public void Dispose()
    {
        if (_ownsClient) _http.Dispose();
    }

    // ----- sign-in -----

    public Task<SessionGrant> SignInAnonymouslyAsync() => Send<SessionGrant>(HttpMethod.Post, ApiRoutes.Anonymous, null, new { });

    /// <summary>
    /// The sign-in calls pass null as the access token, so no Authorization header is sent; the
    /// session token or credentials travel in the body.
    /// </summary>
    public Task<SessionGrant> ResumeSessionAsync(string sessionToken) =>
        Send<SessionGrant>(HttpMethod.Post, ApiRoutes.Resume, null, new SessionTokenBody(sessionToken));

    public Task<SessionGrant> SignInWithUsernamePasswordAsync(string username, string password) =>
        Send<SessionGrant>(HttpMethod.Post, ApiRoutes.PasswordSignIn, null, new CredentialsBody(username, password));

    public Task<SessionGrant> SignUpWithUsernamePasswordAsync(string username, string password) =>
        Send<SessionGrant>(HttpMethod.Post, ApiRoutes.SignUp, null, new CredentialsBody(username, password));

    public Task<SessionGrant> SignInWithProviderAsync(string provider, string credential) =>
        Send<SessionGrant>(HttpMethod.Post, ApiRoutes.ProviderSignIn, null, new ProviderCredentialBody(provider, credential));

    // ----- the signed-in player -----

    public Task<PlayerProfile> GetPlayerAsync(string accessToken) => Send<PlayerProfile>(HttpMethod.Get, ApiRoutes.Player, accessToken);

    public Task<PlayerProfile> AddUsernamePasswordAsync(string accessToken, string username, string password) =>
        Send<PlayerProfile>(HttpMethod.Post, ApiRoutes.Credentials, accessToken, new CredentialsBody(username, password));

    /// <summary>
    /// Uses the Send without a type: a successful status is the whole answer, and a refusal still
    /// arrives as an exception.
    /// </summary>
    public Task UpdatePasswordAsync(string accessToken, string currentPassword, string newPassword) =>
        Send(HttpMethod.Post, ApiRoutes.Password, accessToken, new PasswordChangeBody(currentPassword, newPassword));

    public Task<PlayerProfile> LinkProviderAsync(string accessToken, string provider, string credential) =>
        Send<PlayerProfile>(HttpMethod.Post, ApiRoutes.Identities, accessToken, new ProviderCredentialBody(provider, credential));

    /// <summary>
    /// The provider goes in the query, escaped by ApiRoutes.With, and the DELETE carries no body.
    /// </summary>
    public Task<PlayerProfile> UnlinkProviderAsync(string accessToken, string provider) =>
        Send<PlayerProfile>(HttpMethod.Delete, ApiRoutes.With(ApiRoutes.Identities, ("provider", provider)), accessToken);

    /// <summary>
    /// The flag is written out by hand because .NET would format it as "True" and "False". A player
    /// without a name comes back as null.
    /// </summary>
    public async Task<string?> GetPlayerNameAsync(string accessToken, bool autoGenerate) =>
        (await Send<NameBody>(HttpMethod.Get, ApiRoutes.With(ApiRoutes.Name, ("autoGenerate", autoGenerate ? "true" : "false")), accessToken).ConfigureAwait(false)).Name;

    /// <summary>
    /// Unlike GetPlayerNameAsync, this promises a name, so an answer without one becomes an empty
    /// string.
    /// </summary>
    public async Task<string> UpdatePlayerNameAsync(string accessToken, string name) =>
        (await Send<NameBody>(HttpMethod.Put, ApiRoutes.Name, accessToken, new NameBody(name)).ConfigureAwait(false)).Name ?? "";

    public async Task<IReadOnlyList<PlayerMessage>> GetMessagesAsync(string accessToken) =>
        (await Send<MessagesBody>(HttpMethod.Get, ApiRoutes.Messages, accessToken).ConfigureAwait(false)).Results;

    public Task DeletePlayerAsync(string accessToken) => Send(HttpMethod.Delete, ApiRoutes.Player, accessToken);

    // ----- cloud items -----

    public async Task<IReadOnlyDictionary<string, string>> LoadItemsAsync(string accessToken, IReadOnlyCollection<string> keys) =>
        (await Send<ItemsBody>(HttpMethod.Post, ApiRoutes.LoadItems, accessToken, new KeysBody(keys.ToList())).ConfigureAwait(false)).Items;

    public Task SaveItemsAsync(string accessToken, IReadOnlyDictionary<string, string> items) =>
        Send(HttpMethod.Put, ApiRoutes.Items, accessToken, new ItemsBody(items));

    public Task DeleteItemsAsync(string accessToken) => Send(HttpMethod.Delete, ApiRoutes.Items, accessToken);

    public async Task<IReadOnlyList<string>> ListKeysAsync(string accessToken) =>
        (await Send<KeyListBody>(HttpMethod.Get, ApiRoutes.Keys, accessToken).ConfigureAwait(false)).Keys;

    // ----- leaderboards -----

    public Task<ScoreEntry> AddScoreAsync(string accessToken, string board, double score) =>
        Send<ScoreEntry>(HttpMethod.Post, ApiRoutes.With(ApiRoutes.BoardScores, ("board", board)), accessToken, new ScoreBody(score));

    /// <summary>
    /// The numbers are formatted with the invariant culture in ApiRoutes.With, so the query does
    /// not depend on the player's language. Range checks are left to the server.
    /// </summary>
    public Task<ScorePage> GetScoresAsync(string accessToken, string board, int offset, int limit) =>
        Send<ScorePage>(HttpMethod.Get, ApiRoutes.With(ApiRoutes.BoardScores, ("board", board), ("offset", offset), ("limit", limit)), accessToken);

    public Task<BoardVersions> GetVersionsAsync(string accessToken, string board, int limit) =>
        Send<BoardVersions>(HttpMethod.Get, ApiRoutes.With(ApiRoutes.BoardVersions, ("board", board), ("limit", limit)), accessToken);

    /// <summary>
    /// The list travels inside an EntriesBody object and is unwrapped here.
    /// </summary>
    public async Task<IReadOnlyList<ScoreEntry>> GetVersionScoresAsync(string accessToken, string board, string version, int limit) =>
        (await Send<EntriesBody>(HttpMethod.Get, ApiRoutes.With(ApiRoutes.VersionScores, ("board", board), ("version", version), ("limit", limit)), accessToken)
            .ConfigureAwait(false)).Results;

    public Task<ScoreEntry> GetVersionPlayerScoreAsync(string accessToken, string board, string version) =>
        Send<ScoreEntry>(HttpMethod.Get, ApiRoutes.With(ApiRoutes.VersionOwnScore, ("board", board), ("version", version)), accessToken);

    // ----- user reports -----

    public async Task<string> SubmitReportAsync(string? accessToken, ReportSubmission report) =>
        (await Send<IdBody>(HttpMethod.Post, ApiRoutes.Reports, accessToken, report).ConfigureAwait(false)).Id;

    // ----- the outside providers' side -----

    public async Task<string> PlayerAccountsSignInAsync(string accountName, string password, bool create) =>
        (await Send<TokenBody>(HttpMethod.Post, ApiRoutes.PlayerAccountsSignIn, null, new ProviderAccountBody(accountName, password, create))
            .ConfigureAwait(false)).Token;

    public async Task<string> GooglePlayGamesServerAuthCodeAsync(string accountName, string deviceSecret) =>
        (await Send<TokenBody>(HttpMethod.Post, ApiRoutes.GooglePlayGamesAuthCode, null, new DeviceAccountBody(accountName, deviceSecret))
            .ConfigureAwait(false)).Token;

    // ----- one call -----

    private async Task Send(HttpMethod method, string path, string? accessToken, object? body = null)
    {
        // Held only to be disposed; the body of a successful answer is not looked at.
        using var response = await Exchange(method, path, accessToken, body).ConfigureAwait(false);
    }

    private async Task<T> Send<T>(HttpMethod method, string path, string? accessToken, object? body = null)
    {
        // Exchange hands over the response on success, so it must be disposed here, after the body
        // has been read.
        using var response = await Exchange(method, path, accessToken, body).ConfigureAwait(false);
        try
        {
            // A body holding just the JSON word null parses without error but gives no result, so
            // it is treated like an unreadable one.
            return await response.Content.ReadFromJsonAsync<T>(ServicesJson.Options).ConfigureAwait(false)
                   ?? throw Garbled(response.StatusCode);
        }
        catch (Exception unreadable) when (unreadable is JsonException or NotSupportedException)
        {
            // An empty body or broken JSON ends here even with a successful status; the message
            // then reads "200 OK without a readable answer".
            throw Garbled(response.StatusCode);
        }
    }

    /// <summary>Sends one request and answers with a successful response; every other outcome is a <see cref="ServiceFailure"/>.</summary>
    private async Task<HttpResponseMessage> Exchange(HttpMethod method, string path, string? accessToken, object? body)
    {
        // A token that cannot be one is refused here as the services would; sent, it could break the header limits.
        if (!string.IsNullOrEmpty(accessToken) && !Tokens.Plausible(accessToken))
            throw ServiceFailure.Auth(FailureCodes.InvalidSession, Messages.InvalidSession);
        using var request = new HttpRequestMessage(method, path);
        // A null or empty token sends no header at all, which the sign-in calls and a report
        // without a signed-in player rely on.
        if (!string.IsNullOrEmpty(accessToken)) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", accessToken);
        // Sent with its length: a body of unknown length goes as a chunk of its own after the headers, and
        // waiting for the acknowledgement of those cost every call with a body several milliseconds.
        if (body is not null)
        {
            // The parameter is declared as object, so the body's runtime type is named to write
            // that type's own properties.
            request.Content = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(body, body.GetType(), ServicesJson.Options));
            // ByteArrayContent sets no content type by itself, so the server would not be told
            // that this is JSON.
            request.Content.Headers.ContentType = new MediaTypeHeaderValue(ServicesJson.MediaType) { CharSet = "utf-8" };
        }
        HttpResponseMessage response;
        try
        {
            // SendAsync by default returns only once the whole body has been buffered, so a
            // connection lost halfway through an answer also fails here, inside the try, and later
            // reads work from memory. A timeout surfaces as an OperationCanceledException.
            response = await _http.SendAsync(request).ConfigureAwait(false);
        }
        // A closed client (the game quitting with a request on its way) fails the request the same way.
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException or ObjectDisposedException)
        {
            // Same kind and code as Garbled, so callers can treat an unreachable server and an
            // unreadable one alike; the cause is kept as the inner exception.
            throw new ServiceFailure(FailureKind.Request, FailureCodes.ServiceUnavailable,
                $"The online services at {Address} cannot be reached: {failure.Message}", inner: failure);
        }
        // Read before the status is looked at, so refusals update the project too. An answer
        // without the header leaves the last known value.
        if (response.Headers.TryGetValues(ServicesJson.ProjectHeader, out var project)) ProjectId = project.FirstOrDefault() ?? ProjectId;
        // From here the caller owns the response; on the failure path below it is disposed before
        // the exception leaves.
        if (response.IsSuccessStatusCode) return response;
        using (response)
        {
            // Stays null when the body cannot be read as a failure, which is why the catch below
            // can be empty.
            FailureBody? failure = null;
            try
            {
                failure = await response.Content.ReadFromJsonAsync<FailureBody>(ServicesJson.Options).ConfigureAwait(false);
            }
            catch (Exception unreadable) when (unreadable is JsonException or NotSupportedException or InvalidOperationException)
            {
            }
            // A readable body keeps the server's own kind, code and messages. An HTML page from a
            // proxy with status 502 has none, and becomes "502 BadGateway without a readable
            // answer".
            throw failure?.ToFailure() ?? Garbled(response.StatusCode);
        }
    }

    /// <summary>
    /// Names the status alone and leaves out the unreadable body.
    /// </summary>
    private ServiceFailure Garbled(HttpStatusCode status) =>
        new(FailureKind.Request, FailureCodes.ServiceUnavailable,
            $"The online services at {Address} answered {(int)status} {status} without a readable answer.");
}
