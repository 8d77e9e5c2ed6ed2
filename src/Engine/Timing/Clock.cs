namespace YelkRun.Engine.Timing;

/// <summary>
/// The frame clock. Game time and real time are both advanced by the host once per frame; pausing the game is a
/// flag of the game's own and never stops either clock.
/// </summary>
public sealed class Clock
{
    /// <summary>Game seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Game seconds since the last frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the last frame.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long Frame { get; private set; }

    internal void Advance(float gameSeconds, float realSeconds)
    {
        DeltaTime = gameSeconds;
        RealDeltaTime = realSeconds;
        Time += gameSeconds;
        RealTime += realSeconds;
        Frame++;
    }
}
