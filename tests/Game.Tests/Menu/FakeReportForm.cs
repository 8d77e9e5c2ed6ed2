/*
 * Counts start calls so tests can assert how many happened.
 */
namespace YelkRun.Tests.Menu;

internal sealed class FakeReportForm : IReportStarter
{
    public int Started { get; private set; }

    public void LetsStartReport() => Started++;
}
