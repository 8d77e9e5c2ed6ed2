using System.Numerics;

namespace YelkRun.Engine.Rendering;

/// <summary>Which renderers lie wholly beyond the draw distance, judged by a sphere round the unit primitive.</summary>
public static class ViewCulling
{
    /// <summary>Half the diagonal of the unit cube: every primitive fits in this sphere before scaling.</summary>
    private const float UnitRadius = 0.8660254f;

    public static bool IsBeyond(in Matrix4x4 localToWorld, Vector3 eye, float drawDistance)
    {
        var centre = localToWorld.Translation;
        var scale = MathF.Max(new Vector3(localToWorld.M11, localToWorld.M12, localToWorld.M13).Length(),
            MathF.Max(new Vector3(localToWorld.M21, localToWorld.M22, localToWorld.M23).Length(),
                new Vector3(localToWorld.M31, localToWorld.M32, localToWorld.M33).Length()));
        var reach = drawDistance + UnitRadius * scale;
        return Vector3.DistanceSquared(centre, eye) > reach * reach;
    }
}
