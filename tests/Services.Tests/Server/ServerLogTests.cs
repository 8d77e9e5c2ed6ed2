/*
 * Runs successful and failed sign-ins of several kinds against one server whose log goes to a
 * CapturedLog, then searches the captured lines for the credentials that were used or issued. The
 * test lists its own passwords and device secret up front and adds the issued tokens once they
 * exist. It restarts the server before it reads the lines. SendBroken goes around the API client,
 * because it has to post a body that is not valid JSON.
 */
using System.Net.Http.Headers;
using System.Text;
using YelkRun.Services.Api;
using YelkRun.Services.Remote;
using YelkRun.Services.Tests.Contract;

namespace YelkRun.Services.Tests.Server;

/// <summary>Nothing that lets someone act as a player (password, session or access token, provider token, one-time code) reaches the server's log.</summary>
public sealed class ServerLogTests : IDisposable
{
    private readonly CapturedLog _log = new();
    private readonly ServerTarget _server;

    public ServerLogTests() => _server = ServerTarget.OnSqlite(logSink: _log);

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task No_credential_of_any_sign_in_kind_or_failure_appears_in_the_server_log()
    {
        var api = _server.Api;
        // These are the secrets the test chooses itself. A password added to the calls below must
        // be added here too, or the search never looks for it.
        var secrets = new List<string> { "Secret#Pass1", "Wrong#Pass2", "Newer#Pass3", "Provider#Pass4", "Leaked#Pass5", "Device#Secret6-of-this-machine" };
        var signUp = await api.SignUpWithUsernamePasswordAsync("logged", "Secret#Pass1");
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidCredentials, () => api.SignInWithUsernamePasswordAsync("logged", "Wrong#Pass2"));
        var signIn = await api.SignInWithUsernamePasswordAsync("logged", "Secret#Pass1");
        var resumed = await api.ResumeSessionAsync(signUp.SessionToken);
        await api.UpdatePasswordAsync(resumed.AccessToken, "Secret#Pass1", "Newer#Pass3");
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidCredentials, () => api.UpdatePasswordAsync(resumed.AccessToken, "Wrong#Pass2", "Leaked#Pass5"));
        var providerToken = await api.PlayerAccountsSignInAsync("provider-player", "Provider#Pass4", create: true);
        var provider = await api.SignInWithProviderAsync(IdentityProviderNames.PlayerAccounts, providerToken);
        var code = await api.GooglePlayGamesServerAuthCodeAsync("logged@example.com", "Device#Secret6-of-this-machine");
        var google = await api.SignInWithProviderAsync(IdentityProviderNames.GooglePlayGames, code);
        // The code was used up one line above, so the same value now takes the failure path.
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidProviderCredential, () => api.SignInWithProviderAsync(IdentityProviderNames.GooglePlayGames, code));
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidSession, () => api.ResumeSessionAsync("s.forged-session-token-of-someone"));
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidSession, () => api.GetPlayerAsync("a.forged-access-token-of-someone"));
        // The planned fault adds a failure outside sign-in, on a request that carries a working
        // access token.
        _server.Faults.FailNext("AddScore", FailureKind.Other, FailureCodes.Unknown, "planned");
        await Fail.With(FailureKind.Other, FailureCodes.Unknown, () => api.AddScoreAsync(google.AccessToken, "yelkrun-distance", 5));
        // The body stops inside the password's string, without closing quote or brace, so parsing
        // fails right at a secret. An error that quoted its input would put it in the log.
        await SendBroken("""{"username": "logged", "password": "Leaked#Pass5""");
        secrets.AddRange([signUp.SessionToken, signUp.AccessToken, signIn.SessionToken, signIn.AccessToken, resumed.SessionToken,
            resumed.AccessToken, providerToken, provider.SessionToken, provider.AccessToken, code, google.SessionToken, google.AccessToken,
            "s.forged-session-token-of-someone", "a.forged-access-token-of-someone"]);

        // The lines are read only after the restart, so what the restart logs is searched as well.
        _server.Restart();

        var lines = _log.Lines;
        // Without this check, a log that captured nothing would pass the search below.
        Assert.Contains(lines, line => line.Contains("Request starting", StringComparison.Ordinal));
        foreach (var secret in secrets)
            Assert.DoesNotContain(lines, line => line.Contains(secret, StringComparison.Ordinal));
    }

    private async Task SendBroken(string body)
    {
        using var http = new HttpClient { BaseAddress = _server.Address };
        using var content = new StringContent(body, Encoding.UTF8);
        // StringContent starts out as text/plain; the services' own type is set so that the
        // request fails for its body and not for its type.
        content.Headers.ContentType = new MediaTypeHeaderValue(ServicesJson.MediaType);
        using var response = await http.PostAsync(ApiRoutes.PasswordSignIn, content);
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, response.StatusCode);
    }
}
