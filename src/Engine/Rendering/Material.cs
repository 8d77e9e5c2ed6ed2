namespace YelkRun.Engine.Rendering;

/// <summary>A named surface look; putting it on a renderer gives the renderer its colour.</summary>
public sealed record Material(string Name, Color Color)
{
    public void ApplyTo(MeshRenderer renderer) => renderer.Color = Color;
}
