using System.Numerics;
using YelkRun.Engine.Objects;

namespace YelkRun.Engine.Physics;

/// <summary>
/// A box-shaped collision volume in the object's local space. A trigger reports contacts (enter, stay, exit) to the
/// behaviours of both objects instead of blocking; contacts need a rigid body on at least one side.
/// </summary>
public class Collider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public bool IsTrigger { get; set; }

    /// <summary>The rigid body on this object or its nearest ancestor that has one; it moves this collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var node = Transform; node is not null; node = node.Parent)
            {
                var body = node.GameObject.GetComponent<Rigidbody>();
                if (body is not null) return body;
            }
            return null;
        }
    }

    public Aabb WorldBounds => Aabb.FromLocalBox(Center, Size, Transform.LocalToWorld);
}
