/*
 * Checks the server's request limits with settings small enough to reach in a few calls. Each test
 * uses up an allowance, expects the next call to be refused with a waiting time, and checks that
 * the refused call left nothing behind. It then advances the server's manual clock by the window
 * and expects the call to succeed, so no real time is spent waiting.
 */
using YelkRun.Server;
using YelkRun.Services.Api;
using YelkRun.Services.Tests.Contract;

namespace YelkRun.Services.Tests.Server;

/// <summary>Per player and per address limits of password checks, score submissions, cloud writes and reports: refused with the wait, nothing done, until the window passes.</summary>
public sealed class PlayerLimitTests : IDisposable
{
    private const string Board = "yelkrun-distance";

    /// <summary>
    /// The allowance of 1000 sign-ins per address stays out of reach, so the limit of 3 is the one
    /// that a password test meets.
    /// </summary>
    private readonly ServerTarget _server = ServerTarget.OnSqlite(new ServerSettings
    {
        SignInAttempts = 3, SignInAttemptsPerAddress = 1000, ScoreSubmissionsPerMinute = 3, CloudWritesPerMinute = 3,
        ReportsPerPlayer = 2, ReportsPerAddress = 5, ReportWindow = TimeSpan.FromHours(1),
    });

    public void Dispose() => _server.Dispose();

    private IGameServicesApi Api => _server.Api;

    [Fact]
    public async Task Fresh_tokens_from_resumes_share_one_count_of_current_password_checks()
    {
        var signUp = await Api.SignUpWithUsernamePasswordAsync("changer", "Right#1234");
        // Three wrong passwords, each with a newly issued token, use up the allowance of 3. If the
        // count went by token, none would pass 1.
        for (var i = 0; i < 3; i++)
        {
            var fresh = await Api.ResumeSessionAsync(signUp.SessionToken);
            await Fail.With(FailureKind.Authentication, FailureCodes.InvalidCredentials,
                () => Api.UpdatePasswordAsync(fresh.AccessToken, "Wrong#" + i, "Newer#1234"));
        }
        var last = await Api.ResumeSessionAsync(signUp.SessionToken);

        // The password is right this time, so only the limit can refuse it.
        var refused = await Fail.With(FailureKind.Request, FailureCodes.TooManyRequests,
            () => Api.UpdatePasswordAsync(last.AccessToken, "Right#1234", "Newer#1234"));

        Assert.Matches(@"^Too many sign-in attempts; try again in \d+ s\.$", refused.Message);
        _server.Clock.Advance(TimeSpan.FromMinutes(1));
        // The old password is still accepted as the current one, so the refused call did not
        // change it.
        await Api.UpdatePasswordAsync(last.AccessToken, "Right#1234", "Newer#1234");
    }

    [Theory]
    [InlineData("score submissions")]
    [InlineData("cloud saves")]
    public async Task A_player_over_the_writes_per_minute_is_refused_with_the_wait_and_nothing_is_written(string what)
    {
        var token = (await Api.SignInAnonymouslyAsync()).AccessToken;
        var other = (await Api.SignInAnonymouslyAsync()).AccessToken;
        // Both kinds of write store the number n, so one test body can tell from the value read
        // back which write was last to take effect.
        Func<string, int, Task> write = what == "cloud saves"
            ? (t, n) => Api.SaveItemsAsync(t, new Dictionary<string, string> { ["allCoins"] = n.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            : (t, n) => Api.AddScoreAsync(t, Board, n);
        for (var n = 1; n <= 3; n++) await write(token, n);

        var refused = await Fail.With(FailureKind.Request, FailureCodes.TooManyRequests, () => write(token, 4));

        Assert.Matches($@"^Too many {what}; try again in \d+ s\.$", refused.Message);
        // Writes 1 to 3 were accepted and 4 was refused, so 3 must remain.
        Assert.Equal(3, what == "cloud saves"
            ? int.Parse((await Api.LoadItemsAsync(token, ["allCoins"]))["allCoins"], System.Globalization.CultureInfo.InvariantCulture)
            : (int)(await Api.GetScoresAsync(token, Board, 0, 10)).Results.Single().Score);
        // The other player writes from the same address and within the same minute, so the count
        // is kept per player.
        await write(other, 9);
        _server.Clock.Advance(TimeSpan.FromMinutes(1));
        await write(token, 5);
    }

    [Fact]
    public async Task Reports_over_the_limits_of_a_player_and_of_an_address_are_refused_and_not_kept()
    {
        var token = (await Api.SignInAnonymouslyAsync()).AccessToken;
        await Api.SubmitReportAsync(token, Report());
        await Api.SubmitReportAsync(token, Report());
        // Refused calls count too: the address has sent 3.
        var perPlayer = await Fail.With(FailureKind.Request, FailureCodes.TooManyRequests, () => Api.SubmitReportAsync(token, Report()));
        // These two bring the address to 5, its limit, so the next call is the sixth and is
        // refused although it names no player.
        await Api.SubmitReportAsync(null, Report());
        await Api.SubmitReportAsync(null, Report());

        var perAddress = await Fail.With(FailureKind.Request, FailureCodes.TooManyRequests, () => Api.SubmitReportAsync(null, Report()));

        Assert.All(new[] { perPlayer, perAddress }, f => Assert.Matches(@"^Too many reports; try again in \d+ s\.$", f.Message));
        // Six calls were made and two refused, which leaves four.
        Assert.Equal(4, _server.Reports().Count);
        // Matches the ReportWindow set above.
        _server.Clock.Advance(TimeSpan.FromHours(1));
        await Api.SubmitReportAsync(null, Report());
    }

    private static ReportSubmission Report() => new("Stuck", "The runner stops.", [], [], new Dictionary<string, string>());
}
