using Xunit.Abstractions;
using Xunit.Sdk;

namespace YelkRun.Testing;

/// <summary>
/// Reports the cases of one collection that run side by side as xunit reports cases run one after another: the
/// collection, a class or a method starts when the first of its running cases starts, and finishes, with the totals
/// of its cases, when the last of them ends. The test runners keep one record for each running collection, class and
/// method, and fail on a second start of one.
/// </summary>
internal sealed class SideBySideMessageBus(IMessageBus inner) : IMessageBus
{
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Running> _running = new(StringComparer.Ordinal);

    public bool QueueMessage(IMessageSinkMessage message) => message switch
    {
        ITestCollectionStarting => Start("", message),
        ITestClassStarting starting => Start(ClassKey(starting.TestClass), message),
        ITestMethodStarting starting => Start(MethodKey(starting.TestMethod), message),
        ITestCollectionFinished finished => Finish("", finished,
            totals => new TestCollectionFinished(totals.Cases, finished.TestCollection, totals.Time, totals.Run, totals.Failed, totals.Skipped)),
        ITestClassFinished finished => Finish(ClassKey(finished.TestClass), finished,
            totals => new TestClassFinished(totals.Cases, finished.TestClass, totals.Time, totals.Run, totals.Failed, totals.Skipped)),
        ITestMethodFinished finished => Finish(MethodKey(finished.TestMethod), finished,
            totals => new TestMethodFinished(totals.Cases, finished.TestMethod, totals.Time, totals.Run, totals.Failed, totals.Skipped)),
        _ => inner.QueueMessage(message),
    };

    // The runner that owns the inner bus disposes of it.
    public void Dispose()
    {
    }

    private static string ClassKey(ITestClass testClass) => testClass.Class.Name;

    private static string MethodKey(ITestMethod testMethod) => ClassKey(testMethod.TestClass) + "." + testMethod.Method.Name;

    // Both pass their message on under the lock, so no case's messages overtake the start of what it runs in.
    private bool Start(string key, IMessageSinkMessage starting)
    {
        lock (_gate)
        {
            if (_running.TryGetValue(key, out var running))
            {
                running.Open++;
                return true;
            }
            _running[key] = new Running();
            return inner.QueueMessage(starting);
        }
    }

    private bool Finish<T>(string key, T finished, Func<Running, IMessageSinkMessage> report)
        where T : IFinishedMessage, IExecutionMessage
    {
        lock (_gate)
        {
            var running = _running[key];
            running.Add(finished);
            if (--running.Open > 0) return true;
            _running.Remove(key);
            return inner.QueueMessage(report(running));
        }
    }

    private sealed class Running
    {
        public int Open { get; set; } = 1;
        public List<ITestCase> Cases { get; } = new();
        public decimal Time { get; private set; }
        public int Run { get; private set; }
        public int Failed { get; private set; }
        public int Skipped { get; private set; }

        public void Add<T>(T finished)
            where T : IFinishedMessage, IExecutionMessage
        {
            Cases.AddRange(finished.TestCases);
            Time += finished.ExecutionTime;
            Run += finished.TestsRun;
            Failed += finished.TestsFailed;
            Skipped += finished.TestsSkipped;
        }
    }
}
