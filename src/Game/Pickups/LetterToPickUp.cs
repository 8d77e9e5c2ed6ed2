namespace YelkRun.Pickups;

/// <summary>A letter on the track: any touch hides it and records it with the letter manager; nothing else changes.</summary>
public sealed class LetterToPickUp : Behaviour
{
    public LetterManager? letterManager;
    private readonly float rotSpeed = 0.3f;
    public string letter = " ";
    public GameObject? thisLetterGameobject;

    protected override void Awake() => letterManager = LetterManager.letterManagerInstance;

    protected override void Update() => PickupSpin.Turn(Transform, rotSpeed, Time.DeltaTime);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!letterManager.IsLive())
        {
            Log.Error(Name + " no Letter Manager Found");
            return;
        }
        SceneField.Hide(thisLetterGameobject, nameof(thisLetterGameobject));
        letterManager.letterPickedUp = letter;
    }
}
