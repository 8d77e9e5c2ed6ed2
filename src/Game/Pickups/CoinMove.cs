namespace YelkRun.Pickups;

/// <summary>
/// The flight of a coin or a double-coin pickup to the magnet that touched it. Disabled in the scene until then;
/// it keeps following that magnet object, also once the power-up is off.
/// </summary>
public sealed class CoinMove : Behaviour
{
    public Coin? coin;
    public DoubleCoinItem? doubleCoinItem;
    public float moveSpeed = 15f;
    public bool doubleCoin;

    protected override void Start()
    {
        if (doubleCoin) doubleCoinItem = GetComponent<DoubleCoinItem>();
        else coin = GetComponent<Coin>();
    }

    protected override void Update()
    {
        var target = doubleCoin
            ? SceneField.Get(doubleCoinItem, nameof(doubleCoinItem)).magnet
            : SceneField.Get(coin, nameof(coin)).magnet;
        var at = SceneField.Get(target, "magnet").Transform.Position;
        Transform.Position = MoveTowards(Transform.Position, at, moveSpeed * Time.DeltaTime);
    }

    /// <summary>A straight step toward the target that lands on it rather than passing it.</summary>
    internal static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        var distance = gap.Length();
        return distance <= maxStep ? to : from + gap / distance * maxStep;
    }
}
