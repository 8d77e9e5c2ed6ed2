namespace YelkRun.Run;

/// <summary>The x coordinates between which a sideways request may start.</summary>
public sealed class LevelBoundary : Behaviour
{
    public const float DefaultLeftSide = -3.5f;
    public const float DefaultRightSide = 3.5f;

    public static float leftSide = DefaultLeftSide;
    public static float rightSide = DefaultRightSide;

    public float intermalLeft;
    public float intermalRigt;

    protected override void Update()
    {
        intermalLeft = leftSide;
        intermalRigt = rightSide;
    }
}
