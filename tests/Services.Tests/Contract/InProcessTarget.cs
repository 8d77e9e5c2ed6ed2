/*
 * Hosts the services inside the test process. Start builds an instance over the database file, and
 * both the constructor and Restart use it. Folder, Clock and Faults belong to this object and not
 * to the instance, so stored data, the current time and planned faults carry over a restart.
 */
using YelkRun.Services.Api;
using YelkRun.Services.Faults;
using YelkRun.Services.Reports;
using YelkRun.Services.Storage.Sqlite;

namespace YelkRun.Services.Tests.Contract;

/// <summary>The services in this process on a SQLite file in a temporary folder.</summary>
public sealed class InProcessTarget : IServicesTarget
{
    private GameServices _services;

    public InProcessTarget()
    {
        Folder = Directory.CreateTempSubdirectory("yelkrun-services-").FullName;
        // Has to follow the line that sets Folder, because Start reads DatabasePath, which is
        // built from it.
        _services = Start();
    }

    public string Folder { get; }

    public string DatabasePath => Path.Combine(Folder, SqliteServiceStore.DefaultRelativePath);

    public IGameServicesApi Api => _services;

    public ManualClock Clock { get; } = new();

    public FaultPlan Faults { get; } = new();

    public YelkRun.Services.Storage.IServiceStore Store => _services.Store;

    public void Restart()
    {
        // The old instance is closed before a new one opens the same file.
        _services.Dispose();
        _services = Start();
    }

    public PlayerMessage PostMessage(string playerId, string caseId, string message, string type) =>
        _services.PostMessage(playerId, caseId, message, type);

    public IReadOnlyList<StoredReport> Reports() => _services.Reports();

    private GameServices Start() => new(new SqliteServiceStore(DatabasePath, TimeSpan.FromSeconds(1)),
        new ServicesOptions { Clock = Clock, PasswordIterations = 100_000, MaxStoredReportBytes = 1024 * 1024 }, Faults);

    public void Dispose()
    {
        // Closing the services comes before deleting their folder. If the deletion still fails
        // with an IOException, the folder is left behind and the test result stands.
        _services.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
