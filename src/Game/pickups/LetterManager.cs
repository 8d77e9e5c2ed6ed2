namespace YelkRun;

/// <summary>Keeps the last letter collected in the run; nothing reads it yet.</summary>
public sealed class LetterManager : Behaviour
{
    private static readonly PerWorld<LetterManager?> LetterManagerInstanceSlot = new(null);
    public static LetterManager? letterManagerInstance { get => LetterManagerInstanceSlot.Value; set => LetterManagerInstanceSlot.Value = value; }

    public string letterPickedUp = "";

    protected override void Awake() => letterManagerInstance = this;
}
