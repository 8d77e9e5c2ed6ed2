/*
 * Starts two servers with the same small limits on one PostgreSQL database and spreads calls over
 * both, so a limit is met only if their counts are shared. One test does this with password
 * guesses, the other with reports. The database is disposed last, after both servers that use it.
 */
using YelkRun.Server;
using YelkRun.Services.Api;
using YelkRun.Services.Tests.Contract;

namespace YelkRun.Services.Tests.Server;

/// <summary>Two server instances on one PostgreSQL database count sign-in attempts and reports together.</summary>
public sealed class SharedCountTests : IDisposable
{
    /// <summary>
    /// In each pair the limit under test is low and the other high, so the other cannot cause the
    /// refusal: 3 attempts against 1000, and 2 reports against 100.
    /// </summary>
    private static readonly ServerSettings Settings = new()
    {
        SignInAttempts = 3, SignInAttemptsPerAddress = 1000, ReportsPerAddress = 2, ReportsPerPlayer = 100,
    };

    private readonly PostgresDatabase _database = new();
    private readonly ServerTarget _first;
    private readonly ServerTarget _second;

    public SharedCountTests()
    {
        _first = ServerTarget.OnPostgres(_database, Settings);
        _second = ServerTarget.OnPostgres(_database, Settings);
    }

    public void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
        _database.Dispose();
    }

    [SkippableFact]
    public async Task Guesses_spread_over_two_instances_meet_one_limit()
    {
        await _first.Api.SignUpWithUsernamePasswordAsync("shared", "Share#1234");
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidCredentials, () => _second.Api.SignInWithUsernamePasswordAsync("shared", "Wrong#1"));
        // The full-width spelling must count towards the same account, or the next attempt would
        // still be let through.
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidCredentials, () => _first.Api.SignInWithUsernamePasswordAsync("ｓｈａｒｅｄ", "Wrong#2"));

        await Fail.With(FailureKind.Request, FailureCodes.TooManyRequests, () => _second.Api.SignInWithUsernamePasswordAsync("shared", "Share#1234"));
        await Fail.With(FailureKind.Request, FailureCodes.TooManyRequests, () => _first.Api.SignInWithUsernamePasswordAsync("shared", "Share#1234"));
        // Only the first server's clock moves, so the sign-in that must work again goes through
        // that server.
        _first.Clock.Advance(TimeSpan.FromMinutes(1));
        await _first.Api.SignInWithUsernamePasswordAsync("shared", "Share#1234");
    }

    [SkippableFact]
    public async Task Reports_spread_over_two_instances_meet_one_limit()
    {
        // The reports are sent with null in place of an access token, so the limit per address is
        // the one met: one report on each server uses up the 2 allowed.
        var report = new ReportSubmission("Stuck", "The runner stops.", [], [], new Dictionary<string, string>());
        await _first.Api.SubmitReportAsync(null, report);
        await _second.Api.SubmitReportAsync(null, report);

        await Fail.With(FailureKind.Request, FailureCodes.TooManyRequests, () => _first.Api.SubmitReportAsync(null, report));
        // The refused report must not be stored, and the second server must also see the one sent
        // to the first.
        Assert.Equal(2, _second.Reports().Count);
    }
}
