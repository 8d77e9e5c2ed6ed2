using YelkRun.Platform.Objects;

namespace YelkRun.Platform.Rendering;

/// <summary>Draws a primitive mesh in its material colour at the object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape { get; set; } = MeshShape.Box;

    public Color Color { get; set; } = Color.White;
}
