/*
 * Holds the left and right x limits in per-world slots. PlayerMove tests them against the lane
 * being left, not the one aimed at: with lanes 2.5 apart, a right request may start at 2.5 and
 * ends at 5, where the next one does not start.
 */
namespace YelkRun.Run;

/// <summary>The x coordinates between which a sideways request may start.</summary>
public sealed class LevelBoundary : Behaviour
{
    public const float DefaultLeftSide = -3.5f;
    public const float DefaultRightSide = 3.5f;

    private static readonly PerWorld<float> LeftSideSlot = new(DefaultLeftSide);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    public static float leftSide { get => LeftSideSlot.Value; set => LeftSideSlot.Value = value; }
#pragma warning restore IDE1006
    private static readonly PerWorld<float> RightSideSlot = new(DefaultRightSide);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    public static float rightSide { get => RightSideSlot.Value; set => RightSideSlot.Value = value; }
#pragma warning restore IDE1006

    /// <summary>
    /// Copies refreshed on every Update; writing to them does not move the bounds.
    /// </summary>
    public float intermalLeft;
    public float intermalRigt;

    protected override void Update()
    {
        intermalLeft = leftSide;
        intermalRigt = rightSide;
    }
}
