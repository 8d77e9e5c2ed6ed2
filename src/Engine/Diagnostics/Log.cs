namespace YelkRun.Engine.Diagnostics;

/// <summary>
/// The debug log: every line goes to each sink (console, log file, a test's memory). Logging never takes the game
/// down: a sink that fails to write (full disk, file gone, console closed) is dropped, and the others get one
/// warning that says so.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = new();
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
            List<(ILogSink Sink, Exception Failure)>? stopped = null;
            foreach (var sink in _sinks)
            {
                try
                {
                    sink.Write(level, message);
                }
                catch (Exception failure) when (failure is IOException or ObjectDisposedException or UnauthorizedAccessException)
                {
                    (stopped ??= new()).Add((sink, failure));
                }
            }
            if (stopped is null) return;
            foreach (var (sink, failure) in stopped)
            {
                _sinks.Remove(sink);
                var notice = $"Logging to {sink.Name} stopped ({failure.Message}); its lines are dropped from here on";
                foreach (var other in _sinks) TryWrite(other, notice);
            }
        }
    }

    private static void TryWrite(ILogSink sink, string message)
    {
        try
        {
            sink.Write(LogLevel.Warning, message);
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            // The next line written finds this sink failing again and drops it.
        }
    }
}
