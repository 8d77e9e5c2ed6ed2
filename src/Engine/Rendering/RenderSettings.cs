namespace YelkRun.Engine.Rendering;

/// <summary>
/// Rendering state: the scene's sky, fog, ambient and sun light, which each scene sets up anew, and the quality
/// level, which holds for the whole process.
/// </summary>
public sealed class RenderSettings
{
    private static readonly RenderSettings Defaults = new();

    public bool FogEnabled { get; set; }

    public FogMode FogMode { get; set; } = FogMode.Exponential;

    public float FogDensity { get; set; } = 0.01f;

    public Color FogColor { get; set; } = Color.FromBytes(180, 200, 220);

    public Color SunColor { get; set; } = Color.White;

    public Color AmbientColor { get; set; } = Color.FromBytes(110, 110, 120);

    /// <summary>The sky behind the world; null draws the main camera's background colour.</summary>
    public SkyMaterial? Skybox { get; set; }

    /// <summary>The scene's sun; when set, the host lights the world with its colour instead of <see cref="SunColor"/>.</summary>
    public Light? Sun { get; set; }

    public QualitySettings Quality { get; } = new();

    /// <summary>Back to the defaults before a scene is built, so one scene's night sky never leaks into the next.</summary>
    public void ResetScene()
    {
        FogEnabled = Defaults.FogEnabled;
        FogMode = Defaults.FogMode;
        FogDensity = Defaults.FogDensity;
        FogColor = Defaults.FogColor;
        SunColor = Defaults.SunColor;
        AmbientColor = Defaults.AmbientColor;
        Skybox = null;
        Sun = null;
    }
}
