namespace YelkRun.Pickups;

/// <summary>One coin on the track: the player collects it once; the magnet sends it flying to the magnet.</summary>
public sealed class Coin : Behaviour
{
    public int coinNumber = 1;
    public bool hasPickedUp;
    public GameObject? grapifEx;
    public GameObject? magnet;
    public CoinMove? coinMove;

    protected override void Start() => coinMove = GetComponent<CoinMove>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (hasPickedUp) return;
        if (RunnerPickup.TakenBy(other))
        {
            SceneField.Hide(grapifEx, nameof(grapifEx));
            hasPickedUp = true;
            CoinManager.AddRunCoins(InventoryManager.Registered.doubleCoins ? coinNumber * 2 : coinNumber);
        }
        if (other.Tag == "Magnet")
        {
            Log.Info("Magnet");
            magnet = other.GameObject;
            SceneField.Get(coinMove, nameof(coinMove)).Enabled = true;
        }
    }
}
