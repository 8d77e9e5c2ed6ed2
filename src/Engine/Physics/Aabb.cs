using System.Numerics;

namespace YelkRun.Engine.Physics;

/// <summary>A world-aligned box; rotated colliders are tested by the box that encloses them.</summary>
public readonly record struct Aabb(Vector3 Min, Vector3 Max)
{
    public bool Overlaps(in Aabb other) =>
        Min.X < other.Max.X && Max.X > other.Min.X &&
        Min.Y < other.Max.Y && Max.Y > other.Min.Y &&
        Min.Z < other.Max.Z && Max.Z > other.Min.Z;

    /// <summary>The smallest move of this box that ends its overlap with <paramref name="solid"/>.</summary>
    public Vector3 PushOutOf(in Aabb solid)
    {
        var left = solid.Min.X - Max.X;
        var right = solid.Max.X - Min.X;
        var down = solid.Min.Y - Max.Y;
        var up = solid.Max.Y - Min.Y;
        var back = solid.Min.Z - Max.Z;
        var front = solid.Max.Z - Min.Z;
        var x = -left < right ? left : right;
        var y = -down < up ? down : up;
        var z = -back < front ? back : front;
        var ax = MathF.Abs(x);
        var ay = MathF.Abs(y);
        var az = MathF.Abs(z);
        if (ay <= ax && ay <= az) return new Vector3(0f, y, 0f);
        return ax <= az ? new Vector3(x, 0f, 0f) : new Vector3(0f, 0f, z);
    }

    /// <summary>The world box enclosing a local box (centre, size) placed by a transform matrix.</summary>
    public static Aabb FromLocalBox(Vector3 center, Vector3 size, in Matrix4x4 localToWorld)
    {
        var worldCenter = Vector3.Transform(center, localToWorld);
        var half = size * 0.5f;
        // Each world axis extent is the sum of the absolute matrix columns times the local half size.
        var extent = new Vector3(
            MathF.Abs(localToWorld.M11) * half.X + MathF.Abs(localToWorld.M21) * half.Y + MathF.Abs(localToWorld.M31) * half.Z,
            MathF.Abs(localToWorld.M12) * half.X + MathF.Abs(localToWorld.M22) * half.Y + MathF.Abs(localToWorld.M32) * half.Z,
            MathF.Abs(localToWorld.M13) * half.X + MathF.Abs(localToWorld.M23) * half.Y + MathF.Abs(localToWorld.M33) * half.Z);
        return new Aabb(worldCenter - extent, worldCenter + extent);
    }
}
