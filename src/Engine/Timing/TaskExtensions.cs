using YelkRun.Engine.Diagnostics;

namespace YelkRun.Engine.Timing;

public static class TaskExtensions
{
    /// <summary>Lets a task run on its own; a failure is logged as an error instead of being lost.</summary>
    public static async void Forget(this Task task, Log log)
    {
        try
        {
            await task;
        }
        catch (Exception failure)
        {
            log.Exception(failure);
        }
    }
}
