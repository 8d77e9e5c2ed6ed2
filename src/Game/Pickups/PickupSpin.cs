namespace YelkRun.Pickups;

/// <summary>
/// The pickups' turn about the world's vertical axis. Speeds are given in degrees per frame at 60 frames a second
/// and scaled by the frame's duration, so a faster display does not spin them faster.
/// </summary>
internal static class PickupSpin
{
    private const float FramesPerSecond = 60f;

    public static void Turn(Transform transform, float degreesPerFrame, float deltaSeconds)
    {
        var radians = degreesPerFrame * FramesPerSecond * deltaSeconds * (MathF.PI / 180f);
        transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, radians) * transform.Rotation;
    }
}
