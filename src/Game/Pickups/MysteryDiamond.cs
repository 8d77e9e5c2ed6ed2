/*
 * Start claims the run manager's dimon flag, draws the amount and looks up the banner by tag. The
 * runner's first contact then adds the coins to the run and hands the same figure to the banner.
 * The banner is reached through PickUpText.SetAmount, so its object must carry the tag searched
 * for here.
 */
namespace YelkRun.Pickups;

/// <summary>
/// A diamond worth 300 to 799 coins (double while double coins are on), announced on the banner. Only the first
/// one that starts in a run stays.
/// </summary>
public sealed class MysteryDiamond : Behaviour
{
    public GameManager? gameManager;
    public bool pickedUp;
    public int myAmount;
    public float rotSpeed = 1.5f;
    public GameObject? grapifEx;
    public ParticleEffect? particle;
    public PickUpText? _Text;

    protected override void Start()
    {
        gameManager = GameManager.gameManager;
        var manager = SceneField.Get(gameManager, nameof(gameManager));
        if (manager.dimon)
        {
            Log.Info("more then one dimon");
            // Start goes on after this, so a rejected diamond still draws an amount and finds the
            // banner.
            GameObject.SetActive(false);
        }
        else
        {
            manager.dimon = true;
        }
        // The upper bound is excluded, so doubling gives 600 to 1598.
        myAmount = World.Random.Range(300, 800);
        _Text = FindWithTag("Picked Up Text")?.GetComponent<PickUpText>();
    }

    private PickUpText Banner => SceneField.Get(_Text, nameof(_Text));

    protected override void Update() => PickupSpin.Turn(Transform, rotSpeed, Time.DeltaTime);

    protected override void OnTriggerEnter(Collider other)
    {
        if (pickedUp || !RunnerPickup.TakenBy(other)) return;
        Collected.Show(grapifEx, particle);
        pickedUp = true;
        // Doubling is decided at the moment of contact, not at the draw: 450 becomes 900 in both
        // the banner and the run's coins.
        if (InventoryManager.Registered.doubleCoins)
        {
            Banner.SetAmount(2 * myAmount);
            CoinManager.AddRunCoins(2 * myAmount);
            Log.Info("Pick UP Diamond and its double");
        }
        else
        {
            CoinManager.AddRunCoins(myAmount);
            Banner.SetAmount(myAmount);
            Log.Info("Pick UP Diamond and its not double");
        }
    }
}
