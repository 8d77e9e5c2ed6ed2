/*
 * Holds a left and a right x limit per world, starting at -3.5 and 3.5, which are read and set
 * through static properties. Each frame the component copies both into its own fields, so writing
 * those fields does not move the limits.
 */
namespace YelkRun;

/// <summary>The x coordinates between which a sideways request may start.</summary>
public sealed class LevelBoundary : Behaviour
{
    public const float DefaultLeftSide = -3.5f;
    public const float DefaultRightSide = 3.5f;

    private static readonly PerWorld<float> LeftSideSlot = new(DefaultLeftSide);
    public static float leftSide { get => LeftSideSlot.Value; set => LeftSideSlot.Value = value; }
    private static readonly PerWorld<float> RightSideSlot = new(DefaultRightSide);
    public static float rightSide { get => RightSideSlot.Value; set => RightSideSlot.Value = value; }

    public float intermalLeft;
    public float intermalRigt;

    protected override void Update()
    {
        intermalLeft = leftSide;
        intermalRigt = rightSide;
    }
}
