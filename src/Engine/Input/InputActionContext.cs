using System.Numerics;

namespace YelkRun.Engine.Input;

/// <summary>What a phase callback is told: the action, the phase, and when (seconds of the real clock).</summary>
public readonly struct InputActionContext
{
    internal InputActionContext(InputAction action, InputActionPhase phase, double time, double startTime)
    {
        Action = action;
        Phase = phase;
        Time = time;
        StartTime = startTime;
    }

    public InputAction Action { get; }

    public InputActionPhase Phase { get; }

    /// <summary>When this phase happened.</summary>
    public double Time { get; }

    /// <summary>When the press that this phase belongs to began.</summary>
    public double StartTime { get; }

    public Vector2 ReadVector2() => Action.ReadVector2();

    public bool ReadButton() => Action.IsPressed();
}
