using System.Diagnostics.CodeAnalysis;

namespace YelkRun.Engine.Objects;

public static class Liveness
{
    /// <summary>
    /// The one check for "is this instance still there": a missing reference and an instance whose object was
    /// destroyed (for example with its scene) both count as absent, and so does anything of a world that has quit.
    /// </summary>
    public static bool IsLive([NotNullWhen(true)] this EngineObject? instance) =>
        instance is not null && !instance.IsDestroyed && !instance.WorldEnded;
}
