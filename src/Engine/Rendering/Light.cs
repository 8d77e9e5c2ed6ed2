using YelkRun.Engine.Objects;

namespace YelkRun.Engine.Rendering;

/// <summary>A directional light shining along its transform's forward axis; the scene's sun is one.</summary>
public sealed class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;
}
