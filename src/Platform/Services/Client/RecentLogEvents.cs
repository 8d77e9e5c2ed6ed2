/*
 * Keeps a bounded queue of log lines: Write adds and trims under a lock, and Snapshot copies under
 * the same one.
 */
using YelkRun.Engine.Diagnostics;

namespace YelkRun.Platform.Services.Client;

/// <summary>The last few warnings and errors of the log, which a user report carries.</summary>
internal sealed class RecentLogEvents : ILogSink
{
    private readonly Queue<string> _events = new();
    private readonly Lock _gate = new();

    public int Capacity { get; set; } = 5;

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info) return;
        lock (_gate)
        {
            // Adding before trimming means that with a Capacity of 5 the sixth event drops the
            // oldest.
            _events.Enqueue($"{level}: {(message.Length > 1000 ? message[..1000] : message)}");
            while (_events.Count > Math.Max(0, Capacity)) _events.Dequeue();
        }
    }

    public IReadOnlyList<string> Snapshot()
    {
        lock (_gate) return _events.ToList();
    }
}
