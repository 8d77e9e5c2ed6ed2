namespace YelkRun.Pickups;

/// <summary>A mystery box: it picks one of its items when it starts but never spawns it, and touching it changes nothing.</summary>
public sealed class MysteryBox : Behaviour
{
    public List<GameObject> items = [];
    public GameObject? itemToSpawn;
    public float rotSpeed = 1.5f;

    protected override void Start() => itemToSpawn = items[World.Random.Range(0, items.Count)];

    protected override void Update() => PickupSpin.Turn(Transform, rotSpeed, Time.DeltaTime);
}
