/*
 * Holds the fog and light values as plain settable properties without range checks; fog starts
 * disabled although its density and colour already have defaults.
 */
namespace YelkRun.Platform.Rendering;

/// <summary>Scene-wide rendering state: fog, ambient and sun light.</summary>
public sealed class RenderSettings
{
    public bool FogEnabled { get; set; }

    public float FogDensity { get; set; } = 0.01f;

    public Color FogColor { get; set; } = Color.FromBytes(180, 200, 220);

    public Color SunColor { get; set; } = Color.White;

    public Color AmbientColor { get; set; } = Color.FromBytes(110, 110, 120);
}
