using YelkRun.Engine.Objects;

namespace YelkRun.Benchmarks;

/// <summary>A live behaviour whose per-frame step does nothing: it measures what the frame loop itself costs.</summary>
internal sealed class IdleBehaviour : Behaviour
{
    protected override void Update()
    {
    }
}
