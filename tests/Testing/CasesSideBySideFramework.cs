using System.Reflection;
using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace YelkRun.Testing;

/// <summary>
/// xunit's own framework, except that every test case runs as a collection of its own: the cases of one class (and
/// of one theory) run side by side instead of one after another. For assemblies whose tests each build what they
/// use (a world, a data folder, a server) and share nothing with the other tests of their class.
/// </summary>
public sealed class CasesSideBySideFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformation, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformation, diagnostics)
    {
        // The runner reports its own failures to the message sink, as xunit's executor does.
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics,
        IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        : XunitTestAssemblyRunner(testAssembly, testCases, diagnostics, executionMessageSink, executionOptions)
    {
        protected override async Task AfterTestAssemblyStartingAsync()
        {
            await base.AfterTestAssemblyStartingAsync();
            TestCollectionOrderer = new FewestCasesFirst(TestCollectionOrderer, TestCases);
        }

        // Each case goes through xunit's own collection step, which holds one of the assembly's parallel places while
        // it runs; the cases are handed to the scheduler the collections themselves run on.
        protected override async Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection,
            IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource)
        {
            using var bus = new SideBySideMessageBus(messageBus);
            var scheduler = SynchronizationContext.Current is null ? TaskScheduler.Default : TaskScheduler.FromCurrentSynchronizationContext();
            var runs = testCases.Select(testCase => Task.Factory.StartNew(
                () => base.RunTestCollectionAsync(bus, testCollection, [testCase], cancellationTokenSource),
                cancellationTokenSource.Token, TaskCreationOptions.DenyChildAttach | TaskCreationOptions.HideScheduler, scheduler).Unwrap());
            var summary = new RunSummary();
            foreach (var run in await Task.WhenAll(runs)) summary.Aggregate(run);
            return summary;
        }
    }

    /// <summary>
    /// The classes of fewest cases start first: a class of one or two cases is most often a long run of the whole
    /// game or server, and started last it would be running alone at the end.
    /// </summary>
    private sealed class FewestCasesFirst(ITestCollectionOrderer inner, IEnumerable<IXunitTestCase> testCases) : ITestCollectionOrderer
    {
        public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
        {
            var cases = testCases.GroupBy(testCase => testCase.TestMethod.TestClass.TestCollection.UniqueID)
                .ToDictionary(collection => collection.Key, collection => collection.Count());
            return inner.OrderTestCollections(testCollections).OrderBy(collection => cases.GetValueOrDefault(collection.UniqueID));
        }
    }
}
