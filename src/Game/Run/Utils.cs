namespace YelkRun.Run;

/// <summary>Helpers of the input layer.</summary>
public sealed class Utils : Behaviour
{
    /// <summary>
    /// Converts a touch position in screen pixels (origin bottom left, y up) into lengths of the screen's shorter
    /// side, mirrored, so that the swipe detector's start-minus-end vector points the way the finger went (right +x,
    /// up +y) and its thresholds mean the same share of the screen at any window size and any point of the run.
    /// Only x and y of the argument are used.
    /// </summary>
    public static Vector3 ScreemToWorld(World world, Vector3 position)
    {
        var screen = world.Screen;
        var side = (float)Math.Max(1, Math.Min(screen.Width, screen.Height));
        return new Vector3(-position.X / side, -position.Y / side, 0f);
    }
}
