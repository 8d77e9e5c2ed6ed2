using System.Numerics;
using YelkRun.Engine.Objects;

namespace YelkRun.Engine.Physics;

/// <summary>
/// A body the physics step moves by its velocities. Its object's colliders and those of its children move with it;
/// a body that is not kinematic rests on solid colliders that have no body of their own.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Units per second in world space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Linear damping per second: a free body keeps e^(-Drag·t) of its speed.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by its transform: no gravity, damping or velocities, never pushed out of solids.</summary>
    public bool IsKinematic { get; set; }

    public RigidbodyConstraints Constraints { get; set; }

    internal Vector3 Constrain(Vector3 linear) => new(
        (Constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : linear.X,
        (Constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : linear.Y,
        (Constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : linear.Z);

    internal Vector3 ConstrainAngular(Vector3 angular) => new(
        (Constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : angular.X,
        (Constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : angular.Y,
        (Constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : angular.Z);
}
