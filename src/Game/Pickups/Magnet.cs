/*
 * The runner's first contact is passed to the run manager, which forwards it to the inventory, and
 * the model is then hidden while the root stays.
 */
namespace YelkRun.Pickups;

/// <summary>A magnet pickup: turns the magnet on through the run manager.</summary>
public sealed class Magnet : Behaviour
{
    public GameManager? gameManager;
    public GameObject? megObject;
    public float rotSpeed = 1f;
    public bool pickedUP;

    protected override void Start() => gameManager = GameManager.gameManager;

    protected override void Update() => PickupSpin.Turn(Transform, rotSpeed, Time.DeltaTime);

    protected override void OnTriggerEnter(Collider other)
    {
        if (pickedUP || !RunnerPickup.TakenBy(other)) return;
        pickedUP = true;
        Log.Info("Picking Up Megnet ");
        SceneField.Get(gameManager, nameof(gameManager)).AddPickedupMegnet();
        // Hiding the model disables its PickupChime, which plays the sound through a source on the
        // still active root.
        SceneField.Hide(megObject, nameof(megObject));
    }
}
