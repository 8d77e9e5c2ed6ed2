namespace YelkRun.Engine.Diagnostics;

public interface ILogSink
{
    /// <summary>How the log names this sink when it stops, "the log file ..." or "the console".</summary>
    string Name => "a log sink";

    void Write(LogLevel level, string message);
}
