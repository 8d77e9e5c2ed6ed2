/*
 * Brings a server with tiny limits up to its limit for one account or one address, then checks the
 * refusal and, in two tests, its end. Attempts that lead up to the limit go through the API
 * client. The decisive one goes through PasswordSignIn, which sends plain HTTP so that the status
 * and failure body can be checked as they were answered. The window ends by advancing the server's
 * clock, not by waiting.
 */
using System.Net;
using YelkRun.Server;
using YelkRun.Services.Api;
using YelkRun.Services.Remote;
using YelkRun.Services.Tests.Contract;

namespace YelkRun.Services.Tests.Server;

/// <summary>Sign-in attempts over the limit of an account or of an address are answered 429 with a clear message, until the window passes.</summary>
public sealed class SignInLimitTests : IDisposable
{
    private const int PerAccount = 3;
    private const int PerAddress = 6;

    /// <summary>
    /// The account limit lies below the address limit, so each can be reached alone: repeated
    /// guesses at one name stop at 3 while the address has room, and different names stop at 6.
    /// </summary>
    private readonly ServerTarget _server = ServerTarget.OnSqlite(new ServerSettings
    {
        SignInAttempts = PerAccount, SignInAttemptsPerAddress = PerAddress, SignInWindow = TimeSpan.FromMinutes(1),
    });

    private readonly HttpClient _http;

    /// <summary>
    /// The client is made here because a field initializer cannot read another instance field, and
    /// the address comes from the server.
    /// </summary>
    public SignInLimitTests() => _http = new HttpClient { BaseAddress = _server.Address };

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task Guesses_at_one_accounts_password_are_refused_after_the_limit_even_with_the_right_one()
    {
        var owner = await _server.Api.SignUpWithUsernamePasswordAsync("guarded", "Guard#1234");
        // Counting from 1 gives two wrong guesses. Together with the sign-up they leave the
        // account no attempt under the limit of 3.
        for (var i = 1; i < PerAccount; i++)
            await Fail.With(FailureKind.Authentication, FailureCodes.InvalidCredentials,
                () => _server.Api.SignInWithUsernamePasswordAsync("GUARDED", "Wrong#" + i));

        // The password is right this time; a success here would tell a guesser over the limit that
        // the guess was a hit.
        var (status, failure) = await PasswordSignIn("guarded", "Guard#1234");

        Assert.Equal((HttpStatusCode.TooManyRequests, "request", FailureCodes.TooManyRequests), (status, failure.Kind, failure.Code));
        Assert.Matches(@"^Too many sign-in attempts; try again in \d+ s\.$", failure.Message);
        // The address itself is still under its own limit.
        await _server.Api.SignInAnonymouslyAsync();
        // This is exactly one window, after which the earlier attempts no longer count.
        _server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(owner.Player.Id, (await _server.Api.SignInWithUsernamePasswordAsync("guarded", "Guard#1234")).Player.Id);
    }

    /// <summary>
    /// If spellings were counted apart, a change of case or width would give a guesser fresh
    /// attempts at the same account.
    /// </summary>
    [Theory]
    [InlineData("ｇｕａｒｄｅｄ", "ＧＵＡＲＤＥＤ")]
    [InlineData("Guarded", "ｇuａrdｅd")]
    public async Task Every_spelling_of_one_name_shares_the_accounts_count(string first, string second)
    {
        await _server.Api.SignUpWithUsernamePasswordAsync("guarded", "Guard#1234");
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidCredentials, () => _server.Api.SignInWithUsernamePasswordAsync(first, "Wrong#1"));
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidCredentials, () => _server.Api.SignInWithUsernamePasswordAsync(second, "Wrong#2"));

        var (status, failure) = await PasswordSignIn("guarded", "Guard#1234");

        Assert.Equal((HttpStatusCode.TooManyRequests, FailureCodes.TooManyRequests), (status, failure.Code));
    }

    [Fact]
    public async Task One_address_trying_many_accounts_is_refused_after_its_limit()
    {
        // Each name is used once, so no account comes near its own limit, while the six failures
        // add up at the address.
        for (var i = 0; i < PerAddress; i++)
            await Fail.With(FailureKind.Authentication, FailureCodes.InvalidCredentials,
                () => _server.Api.SignInWithUsernamePasswordAsync("someone" + i, "Guess#1234"));

        var (status, failure) = await PasswordSignIn("someone-else", "Guess#1234");

        Assert.Equal((HttpStatusCode.TooManyRequests, FailureCodes.TooManyRequests), (status, failure.Code));
        Assert.Contains("Too many sign-in attempts", failure.Message);
        // Anonymous sign-in names no account, yet it is refused too, as it shares the address's
        // count.
        await Fail.With(FailureKind.Request, FailureCodes.TooManyRequests, () => _server.Api.SignInAnonymouslyAsync());
        _server.Clock.Advance(TimeSpan.FromMinutes(1));
        await _server.Api.SignInAnonymouslyAsync();
    }

    private async Task<(HttpStatusCode, FailureBody)> PasswordSignIn(string username, string password)
    {
        // The values go into the JSON unescaped, so callers must pass names and passwords without
        // quotes or backslashes.
        using var response = await _http.SendAsync(RawHttp.Request(HttpMethod.Post, ApiRoutes.PasswordSignIn, ServicesJson.MediaType,
            $$"""{"username": "{{username}}", "password": "{{password}}"}"""));
        // RawHttp.Failure asserts that the answer is no success, so this helper suits only
        // attempts that must fail.
        return await RawHttp.Failure(response);
    }
}
