namespace YelkRun.Engine.Rendering;

/// <summary>A sky drawn behind the world: a vertical gradient from the zenith to the horizon, with stars at night.</summary>
public sealed record SkyMaterial(string Name, Color Zenith, Color Horizon, Color Ground, bool Stars = false);
