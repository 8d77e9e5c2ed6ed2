using YelkRun.Platform.Objects;

namespace YelkRun.Platform.Rendering;

/// <summary>A perspective camera looking along its transform's forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 300f;

    public Color Background { get; set; } = Color.FromBytes(120, 180, 235);

    /// <summary>The camera the host draws the world with; the first live one is used when several exist.</summary>
    public bool IsMain { get; set; } = true;
}
