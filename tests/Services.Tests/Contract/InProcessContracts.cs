namespace YelkRun.Services.Tests.Contract;

// The contract suites against the services in this process on SQLite.

public sealed class InProcessAccountContract() : AccountContract(new InProcessTarget());

public sealed class InProcessProviderContract() : ProviderContract(new InProcessTarget());

public sealed class InProcessCloudContract() : CloudContract(new InProcessTarget());

public sealed class InProcessLeaderboardContract() : LeaderboardContract(new InProcessTarget());

public sealed class InProcessReportContract() : ReportContract(new InProcessTarget());
