using YelkRun.Engine.Diagnostics;

namespace YelkRun.Platform.Advertising;

/// <summary>
/// Raises a service event on a thread of its own, as the mobile services do. The caller waits for it, so the
/// order of events stays fixed while the handler still runs off the main thread.
/// </summary>
internal static class WorkerThread
{
    public static void Run(Action action, Log log)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try { action(); }
            catch (Exception thrown) { failure = thrown; }
        })
        { IsBackground = true, Name = "Advertising events" };
        thread.Start();
        thread.Join();
        if (failure is not null) log.Exception(failure);
    }
}
