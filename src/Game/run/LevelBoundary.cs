namespace YelkRun;

/// <summary>The x coordinates between which a sideways request may start.</summary>
public sealed class LevelBoundary : Behaviour
{
    public static float leftSide = -3.5f;
    public static float rightSide = 3.5f;

    public float intermalLeft;
    public float intermalRigt;

    protected override void Update()
    {
        intermalLeft = leftSide;
        intermalRigt = rightSide;
    }
}
