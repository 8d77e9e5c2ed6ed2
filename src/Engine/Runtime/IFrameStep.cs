namespace YelkRun.Engine.Runtime;

/// <summary>A registered module that works once a frame, after the timed sequences and before the main-thread tasks.</summary>
public interface IFrameStep
{
    void Step();
}
