using YelkRun.Services.Limits;

namespace YelkRun.Server.Limits;

/// <summary>What one player, or one address, may do per window on this server; each limit is far above what a real player does.</summary>
public sealed class PlayerLimits : IPlayerLimits
{
    private readonly IAttemptLimit _passwordChecks;
    private readonly IAttemptLimit _scores;
    private readonly IAttemptLimit _cloudWrites;
    private readonly IAttemptLimit _reports;
    private readonly IAttemptLimit _reportAddresses;

    public PlayerLimits(ServerSettings settings, AttemptLimits limits)
    {
        var minute = TimeSpan.FromMinutes(1);
        _passwordChecks = limits.Shared("password-check", settings.SignInAttempts, settings.SignInWindow);
        _scores = limits.Local(settings.ScoreSubmissionsPerMinute, minute);
        _cloudWrites = limits.Local(settings.CloudWritesPerMinute, minute);
        _reports = limits.Shared("report-player", settings.ReportsPerPlayer, settings.ReportWindow);
        _reportAddresses = limits.Shared("report-address", settings.ReportsPerAddress, settings.ReportWindow);
    }

    public void Admit(PlayerAction action, string playerId)
    {
        var (limit, what) = action switch
        {
            PlayerAction.PasswordCheck => (_passwordChecks, SignInLimiter.What),
            PlayerAction.ScoreSubmission => (_scores, "score submissions"),
            PlayerAction.CloudWrite => (_cloudWrites, "cloud saves"),
            _ => (_reports, "reports"),
        };
        TooManyRequests.ThrowIfOver(limit, playerId, what);
    }

    /// <summary>Counts a report from an address, signed in or not.</summary>
    public void AdmitReportFrom(string address) => TooManyRequests.ThrowIfOver(_reportAddresses, address, "reports");
}
