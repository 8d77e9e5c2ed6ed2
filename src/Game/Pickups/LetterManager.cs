namespace YelkRun.Pickups;

/// <summary>Keeps the last letter collected in the run; nothing reads it yet.</summary>
public sealed class LetterManager : Behaviour
{
    private static readonly PerWorld<LetterManager?> LetterManagerInstanceSlot = new(null);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    public static LetterManager? letterManagerInstance { get => LetterManagerInstanceSlot.Value; set => LetterManagerInstanceSlot.Value = value; }
#pragma warning restore IDE1006

    public string letterPickedUp = "";

    protected override void Awake() => letterManagerInstance = this;
}
