using YelkRun.Engine.Diagnostics;

namespace YelkRun.Tests.Diagnostics;

/// <summary>A log file on a disk that fills up: it takes lines until it is full, then every write fails.</summary>
public sealed class FailingSink(int linesBeforeFull) : ILogSink
{
    public string Name => "the full disk";

    public int Written { get; private set; }

    public void Write(LogLevel level, string message)
    {
        if (Written >= linesBeforeFull) throw new IOException("No space left on device");
        Written++;
    }
}
