/*
 * Handles a spinning heart pickup that adds a heart through the inventory when the runner takes
 * it. A flag on the shared game manager lets one heart claim the run, and later ones switch
 * themselves off in Start.
 */
namespace YelkRun.Pickups;

/// <summary>A heart pickup: one more heart, saved at once. Only the first one that starts in a run stays.</summary>
public sealed class Hearts : Behaviour
{
    public InventoryManager? inventory;
    public GameManager? gameManager;
    public bool pickedUp;
    public float rotSpeed = 2f;
    public GameObject? grapifEx;
    public ParticleEffect? particle;

    protected override void Start()
    {
        inventory = InventoryManager.inventoryManager;
        gameManager = GameManager.gameManager;
        var manager = SceneField.Get(gameManager, nameof(gameManager));
        if (manager.heart)
        {
            Log.Info("more then one heart");
            GameObject.SetActive(false);
            return;
        }
        // Claims the run: a second heart starting after this finds the flag set and deactivates
        // itself.
        manager.heart = true;
    }

    protected override void Update() => PickupSpin.Turn(Transform, rotSpeed, Time.DeltaTime);

    protected override void OnTriggerEnter(Collider other)
    {
        if (pickedUp || !RunnerPickup.TakenBy(other)) return;
        Collected.Show(grapifEx, particle);
        // Blocks later touches, so one pickup can't add two hearts.
        pickedUp = true;
        SceneField.Get(inventory, nameof(inventory)).AddPickedUpHeart();
    }
}
