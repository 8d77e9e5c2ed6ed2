using System.Numerics;
using YelkRun.Engine.Rendering;

namespace YelkRun.Engine.Effects;

/// <summary>One glowing spark of a firework burst, in world space.</summary>
public struct FireworkSpark
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Age;
    public float Lifetime;

    /// <summary>1 when fresh, fading to 0 at the end of its life.</summary>
    public readonly float Brightness => Lifetime <= 0f ? 0f : Math.Clamp(1f - Age / Lifetime, 0f, 1f);
}
