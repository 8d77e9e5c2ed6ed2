namespace YelkRun.Pickups;

/// <summary>Keeps the last letter collected in the run; nothing reads it yet.</summary>
public sealed class LetterManager : Behaviour
{
    public static LetterManager? letterManagerInstance;

    public string letterPickedUp = "";

    protected override void Awake() => letterManagerInstance = this;
}
