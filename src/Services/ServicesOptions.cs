using YelkRun.Services.Leaderboards;

namespace YelkRun.Services;

/// <summary>How the services are set up: their clock, boards, lifetimes and limits.</summary>
public sealed class ServicesOptions
{
    public string ProjectId { get; init; } = "yelkrun-local";

    /// <summary>The services' clock; tests hand in one they move by hand.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Picks the digits of generated player names.</summary>
    public Random NameRandom { get; init; } = Random.Shared;

    public IReadOnlyList<LeaderboardDefinition> Leaderboards { get; init; } = LeaderboardDefinition.Defaults;

    public int PasswordIterations { get; init; } = 120_000;

    public TimeSpan AccessTokenLifetime { get; init; } = TimeSpan.FromHours(1);

    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromDays(30);

    public TimeSpan ProviderTokenLifetime { get; init; } = TimeSpan.FromHours(1);

    public TimeSpan AuthCodeLifetime { get; init; } = TimeSpan.FromMinutes(10);

    public int MaxCloudKeys { get; init; } = 200;

    public int MaxReportBytes { get; init; } = 20 * 1024 * 1024;

    /// <summary>The most bytes all kept reports may hold together; past it new reports are refused.</summary>
    public long MaxStoredReportBytes { get; init; } = 2L * 1024 * 1024 * 1024;
}
