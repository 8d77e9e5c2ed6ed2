namespace YelkRun.Server;

/// <summary>
/// How a server is set up, from its configuration (appsettings, environment variables "YELKRUN_...", or
/// command-line "--Store=postgres"). The connection string is a secret: it is never logged.
/// </summary>
public sealed class ServerSettings
{
    /// <summary>"sqlite" for one server, "postgres" for several instances behind one address.</summary>
    public string Store { get; init; } = "sqlite";

    /// <summary>The SQLite file; by default "services.db" in the working folder.</summary>
    public string SqlitePath { get; init; } = "services.db";

    /// <summary>The Npgsql connection string when <see cref="Store"/> is "postgres".</summary>
    public string? PostgresConnection { get; init; }

    /// <summary>The largest request body in bytes; user reports carry screenshots.</summary>
    public long MaxReportBytes { get; init; } = 32L * 1024 * 1024;

    /// <summary>The largest body of every other request.</summary>
    public long MaxRequestBytes { get; init; } = 64 * 1024;

    /// <summary>
    /// Sign-in attempts one account may make per <see cref="SignInWindow"/>, and current-password checks one
    /// player may make; counted across all instances on PostgreSQL.
    /// </summary>
    public int SignInAttempts { get; init; } = 10;

    /// <summary>Sign-in attempts per address per window; higher, since players share addresses.</summary>
    public int SignInAttemptsPerAddress { get; init; } = 60;

    public TimeSpan SignInWindow { get; init; } = TimeSpan.FromMinutes(1);

    /// <summary>Score submissions one player may make per minute, on each instance; a run takes longer than a second.</summary>
    public int ScoreSubmissionsPerMinute { get; init; } = 60;

    /// <summary>Cloud saves and deletions one player may make per minute, on each instance.</summary>
    public int CloudWritesPerMinute { get; init; } = 60;

    /// <summary>Reports one address may send per <see cref="ReportWindow"/>, signed in or not; counted across all instances on PostgreSQL.</summary>
    public int ReportsPerAddress { get; init; } = 20;

    /// <summary>Reports one signed-in player may send per <see cref="ReportWindow"/>; counted across all instances on PostgreSQL.</summary>
    public int ReportsPerPlayer { get; init; } = 10;

    public TimeSpan ReportWindow { get; init; } = TimeSpan.FromHours(1);

    /// <summary>The most bytes all kept reports may hold together; past it new reports are refused.</summary>
    public long MaxStoredReportBytes { get; init; } = 2L * 1024 * 1024 * 1024;

    /// <summary>The slowest a request body may come in, after <see cref="SlowBodyGrace"/>; a slower one is cut off.</summary>
    public double MinBodyBytesPerSecond { get; init; } = 1024;

    public TimeSpan SlowBodyGrace { get; init; } = TimeSpan.FromSeconds(5);
}
