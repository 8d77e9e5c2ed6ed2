using YelkRun.Engine.Objects;

namespace YelkRun.Engine.Timing;

/// <summary>A running timed sequence; its owner's destruction or hiding stops it.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator<Wait> Routine { get; }
    internal Wait Current;
    internal double WaitBeganAt;
    internal long WaitBeganFrame;

    public bool IsRunning { get; private set; } = true;

    public void Stop() => Finish();

    internal void Finish()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Routine.Dispose();
    }
}
