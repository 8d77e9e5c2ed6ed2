using YelkRun.Services.Api;
using YelkRun.Services.Faults;
using YelkRun.Services.Reports;
using YelkRun.Services.Storage;

namespace YelkRun.Services.Tests.Contract;

/// <summary>A running copy of the services the contract is checked against, with the operator's controls.</summary>
public interface IServicesTarget : IDisposable
{
    IGameServicesApi Api { get; }

    ManualClock Clock { get; }

    FaultPlan Faults { get; }

    /// <summary>The store the services run on, to lay down rows as an older release wrote them.</summary>
    IServiceStore Store { get; }

    /// <summary>Stops the services and starts them again on the same store.</summary>
    void Restart();

    PlayerMessage PostMessage(string playerId, string caseId, string message, string type);

    IReadOnlyList<StoredReport> Reports();
}
