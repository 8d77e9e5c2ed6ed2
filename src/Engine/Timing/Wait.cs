namespace YelkRun.Engine.Timing;

/// <summary>What a timed sequence waits for before it resumes. A value type, so waiting allocates nothing.</summary>
public readonly struct Wait
{
    internal enum WaitKind : byte { NextFrame, GameSeconds, RealSeconds, Task, Routine, Until }

    internal WaitKind Kind { get; }
    internal double Duration { get; }
    internal object? Target { get; }

    private Wait(WaitKind kind, double seconds, object? target)
    {
        Kind = kind;
        Duration = seconds;
        Target = target;
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Resume on the first frame whose game time since the wait began is at least <paramref name="seconds"/>.</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.GameSeconds, seconds, null);

    /// <summary>Like <see cref="Seconds"/> on the real clock.</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>Resume once the task has ended, whatever its outcome.</summary>
    public static Wait Task(System.Threading.Tasks.Task task) => new(WaitKind.Task, 0, task);

    /// <summary>Resume once another timed sequence has ended or was stopped.</summary>
    public static Wait For(Coroutine routine) => new(WaitKind.Routine, 0, routine);

    /// <summary>Resume on the first frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);
}
