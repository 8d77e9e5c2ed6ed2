using System.Numerics;
using YelkRun.Platform.Objects;

namespace YelkRun.Platform.Physics;

/// <summary>A box-shaped collision volume in the object's local space; a trigger reports contacts instead of blocking.</summary>
public class Collider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public bool IsTrigger { get; set; }
}
