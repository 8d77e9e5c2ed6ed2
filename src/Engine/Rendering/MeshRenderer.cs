using YelkRun.Engine.Objects;

namespace YelkRun.Engine.Rendering;

/// <summary>Draws a primitive mesh in its material colour at the object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape { get; set; } = MeshShape.Box;

    public Color Color { get; set; } = Color.White;

    /// <summary>The share (0 to 1) of its colour the surface shows even unlit, so it reads in the dark.</summary>
    public float Glow { get; set; }
}
