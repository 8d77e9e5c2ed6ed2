namespace YelkRun.Services.Tests.Contract;

// The contract suites against the server over HTTP, on SQLite.

public sealed class ServerSqliteAccountContract() : AccountContract(ServerTarget.OnSqlite());

public sealed class ServerSqliteCloudContract() : CloudContract(ServerTarget.OnSqlite());

public sealed class ServerSqliteLeaderboardContract() : LeaderboardContract(ServerTarget.OnSqlite());

public sealed class ServerSqliteReportContract() : ReportContract(ServerTarget.OnSqlite());
