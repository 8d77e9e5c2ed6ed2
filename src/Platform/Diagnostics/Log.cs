/*
 * Fans each line out to the registered sinks in the order they were added; the level methods all
 * end in Write.
 */
namespace YelkRun.Platform.Diagnostics;

/// <summary>The debug log: every line goes to each sink (console, log file, a test's memory).</summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();
    /// <summary>
    /// Guards the sink list and also the writing, so lines from several threads reach every sink
    /// one at a time and in the same order.
    /// </summary>
    private readonly Lock _gate = new();

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks.Remove(sink);
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception failure) => Write(LogLevel.Error, failure.ToString());

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            foreach (var sink in _sinks) sink.Write(level, message);
        }
    }
}
