using YelkRun.Services.Api;

namespace YelkRun.Services.Faults;

/// <summary>
/// Failures and delays that tests plan for the services: the next call of an operation fails as chosen, every
/// call waits a while, or the next signed-in call finds its session expired. Players have no way to reach it.
/// </summary>
public sealed class FaultPlan
{
    private readonly Lock _gate = new();
    private readonly List<(string Operation, ServiceFailure Failure)> _failures = new();
    private bool _expireNext;

    /// <summary>Added to every call, in real time.</summary>
    public TimeSpan Latency { get; set; }

    /// <summary>The next call of <paramref name="operation"/> (a name such as "SaveItems" or "SaveItemsAsync") fails so.</summary>
    public void FailNext(string operation, FailureKind kind, int code, string message, IReadOnlyList<PlayerMessage>? messages = null)
    {
        lock (_gate) _failures.Add((Normal(operation), new ServiceFailure(kind, code, message, messages)));
    }

    /// <summary>The next call made with an access token finds the session expired.</summary>
    public void ExpireSessionOnNextCall()
    {
        lock (_gate) _expireNext = true;
    }

    internal ServiceFailure? Take(string operation)
    {
        var name = Normal(operation);
        lock (_gate)
        {
            var index = _failures.FindIndex(f => f.Operation == name);
            if (index < 0) return null;
            var failure = _failures[index].Failure;
            _failures.RemoveAt(index);
            return failure;
        }
    }

    internal bool TakeExpiry()
    {
        lock (_gate)
        {
            var expire = _expireNext;
            _expireNext = false;
            return expire;
        }
    }

    private static string Normal(string operation) =>
        operation.EndsWith("Async", StringComparison.Ordinal) ? operation[..^5] : operation;
}
