/*
 * Binds the shared contract suites to a running server, one class for each pair of suite and
 * database, with the test methods inherited. xUnit constructs the class anew for each test case
 * and the base argument is evaluated then, so a case gets its own server and store.
 */
namespace YelkRun.Services.Tests.Contract;

// The contract suites against the server over HTTP, on SQLite and on PostgreSQL.

public sealed class ServerSqliteAccountContract() : AccountContract(ServerTarget.OnSqlite());

public sealed class ServerSqliteProviderContract() : ProviderContract(ServerTarget.OnSqlite());

public sealed class ServerSqliteCloudContract() : CloudContract(ServerTarget.OnSqlite());

public sealed class ServerSqliteLeaderboardContract() : LeaderboardContract(ServerTarget.OnSqlite());

public sealed class ServerSqliteReportContract() : ReportContract(ServerTarget.OnSqlite());

/// <summary>
/// OnPostgres() also makes a PostgresDatabase, which the target disposes with itself.
/// </summary>
public sealed class ServerPostgresAccountContract() : AccountContract(ServerTarget.OnPostgres());

public sealed class ServerPostgresProviderContract() : ProviderContract(ServerTarget.OnPostgres());

public sealed class ServerPostgresCloudContract() : CloudContract(ServerTarget.OnPostgres());

public sealed class ServerPostgresLeaderboardContract() : LeaderboardContract(ServerTarget.OnPostgres());

public sealed class ServerPostgresReportContract() : ReportContract(ServerTarget.OnPostgres());
