/*
 * Handles a spinning pickup that reacts to two kinds of touch. A magnet touch records the magnet
 * and switches on CoinMove, which flies the item towards it; a touch by the runner hides the
 * model, plays the burst and starts double coins through the game manager's inventory.
 */
namespace YelkRun.Pickups;

/// <summary>The double-coin pickup: flies to the magnet like a coin, and turns double coins on when the player takes it.</summary>
public sealed class DoubleCoinItem : Behaviour
{
    public ItemManager? itemManager;
    public GameManager? gameManager;
    public bool pickedUp;
    public float rotSpeed = 2f;
    public GameObject? grapifEx;
    public ParticleEffect? particle;
    public GameObject? magnet;
    public CoinMove? coinMove;

    protected override void Start() => gameManager = GameManager.gameManager;

    protected override void Update() => PickupSpin.Turn(Transform, rotSpeed, Time.DeltaTime);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Magnet")
        {
            Log.Info("Magnet");
            // Set before CoinMove is enabled, because its Update reads this field for the target.
            magnet = other.GameObject;
            SceneField.Get(coinMove, nameof(coinMove)).Enabled = true;
        }
        if (pickedUp || !RunnerPickup.TakenBy(other)) return;
        Collected.Show(grapifEx, particle);
        pickedUp = true;
        SceneField.Get(SceneField.Get(gameManager, nameof(gameManager)).inventory, "inventory").DoubleCoinsOn();
    }
}
