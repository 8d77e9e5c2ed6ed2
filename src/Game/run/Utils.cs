namespace YelkRun;

/// <summary>Helpers of the input layer.</summary>
public sealed class Utils : Behaviour
{
    /// <summary>
    /// Projects the point (x, y, near-clip distance) with the main camera's world-to-screen projection. The swipe
    /// thresholds are measured in the units of this result; the camera's placement decides its scale and direction.
    /// </summary>
    public static Vector3 ScreemToWorld(World world, Vector3 position)
    {
        var camera = Camera.FindMain(world) ?? throw new InvalidOperationException("The scene has no main camera.");
        return camera.WorldToScreenPoint(new Vector3(position.X, position.Y, camera.NearClip));
    }
}
