using System.Numerics;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Runtime;

namespace YelkRun.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its transform's forward axis. Screen points are pixels with the origin at
/// the bottom-left corner, y up, and z the distance in front of the camera along its forward axis.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 300f;

    public Color Background { get; set; } = Color.FromBytes(120, 180, 235);

    /// <summary>The camera the host draws the world with; the first live one is used when several exist.</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>The first shown and enabled main camera of the world, or null.</summary>
    public static Camera? FindMain(World world)
    {
        var cameras = world.Tracked<Camera>();
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].IsMain && cameras[i].IsActiveAndEnabled) return cameras[i];
        }
        return null;
    }

    /// <summary>Pixels per unit of view-space slope: half the screen height over tan(half the field of view).</summary>
    private float FocalPixels => World.Screen.Height * 0.5f / MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);

    /// <summary>
    /// Projects a world point to the screen. A point behind the camera (z below 0) comes out mirrored through the
    /// screen centre, as the perspective divide makes it.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var screen = World.Screen;
        var focal = FocalPixels;
        if (view.Z == 0f) return new Vector3(float.PositiveInfinity, float.PositiveInfinity, 0f);
        return new Vector3(screen.Width * 0.5f + view.X / view.Z * focal, screen.Height * 0.5f + view.Y / view.Z * focal,
            view.Z);
    }

    /// <summary>The world point that lies under a screen pixel at the given distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var screen = World.Screen;
        var focal = FocalPixels;
        var view = new Vector3((screenPoint.X - screen.Width * 0.5f) / focal * screenPoint.Z,
            (screenPoint.Y - screen.Height * 0.5f) / focal * screenPoint.Z, screenPoint.Z);
        return Transform.Position + Vector3.Transform(view, Transform.Rotation);
    }
}
