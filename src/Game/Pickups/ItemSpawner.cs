/*
 * Awake makes both draws and Start compares them, so the outcome is settled before anything is
 * cloned. On a match SpawnSomething clones one entry of items at the spawner's own transform;
 * otherwise the component only disables itself.
 */
namespace YelkRun.Pickups;

/// <summary>Placed on sections: spawns one random pickup when its two draws from 1 to maxNumber - 1 match.</summary>
public sealed class ItemSpawner : Behaviour
{
    public List<GameObject> items = [];
    public Transform? spawnPoit;
    public GameObject? itemToSpawn;
    public int myNumber;
    public int pickedNumber;
    public int maxNumber = 35;

    protected override void Awake()
    {
        spawnPoit = Transform;
        // The upper bound is excluded: with 35 each draw is 1 to 34, so 1 spawner in 34 matches on
        // average.
        myNumber = World.Random.Range(1, maxNumber);
        pickedNumber = World.Random.Range(1, maxNumber);
    }

    protected override void Start()
    {
        if (myNumber == pickedNumber) SpawnSomething();
        else Enabled = false;
    }

    public void SpawnSomething()
    {
        // An empty list has no valid index, so a match then throws here.
        itemToSpawn = items[World.Random.Range(0, items.Count)];
        var point = SceneField.Get(spawnPoit, nameof(spawnPoit));
        var item = Instantiate(itemToSpawn, point.Position, point.Rotation);
        item.Transform.SetParent(point, worldPositionStays: true);
    }
}
