/*
 * Lays level sections one after another along z. Update raises spawnCount and sets
 * creatinhSection, then spawns at once while the game has not started, or through a coroutine that
 * holds the flag for waitTime after it has. Spawning pauses while spawnCount equals maxSpawnCount
 * and resumes when the count drops.
 */
namespace YelkRun;

/// <summary>Keeps up to <see cref="maxSpawnCount"/> random sections ahead, cloning one every few seconds 50 units on.</summary>
public sealed class Generatelevel : Behaviour
{
    public static Generatelevel? generateLevelInsents;

    public GameManager gameManager = null!;
    public GameObject[] section = [];
    public int spawnCount;
    public int maxSpawnCount = 5;
    public int zPos = 50;
    public bool creatinhSection;
    public int secNum;
    public float waitTime = 6f;

    protected override void Awake()
    {
        if (generateLevelInsents.IsLive() && generateLevelInsents != this)
        {
            Log.Info("ERROR MORE THEN ONE GENERATELEVEL COD");
            Destroy(this);
        }
        else
        {
            generateLevelInsents = this;
        }
        // Update stops on equality, so a count above the limit would never match it; the clamp
        // rules that out at the start.
        spawnCount = Math.Clamp(spawnCount, 0, maxSpawnCount);
    }

    protected override void Update()
    {
        if (creatinhSection || spawnCount == maxSpawnCount) return;
        spawnCount++;
        creatinhSection = true;
        if (gameManager.gameStarted) StartCoroutine(GenerateScetion());
        else GenerateAllScetion();
    }

    public IEnumerator<Wait> GenerateScetion()
    {
        SpawnNext();
        // The section is already placed; the flag stays set through this wait, so Update cannot
        // start a second one.
        yield return Wait.Seconds(waitTime);
        creatinhSection = false;
    }

    public void GenerateAllScetion()
    {
        SpawnNext();
        creatinhSection = false;
    }

    private void SpawnNext()
    {
        secNum = World.Random.Range(0, section.Length);
        Instantiate(section[secNum], new Vector3(0f, 0f, zPos), Quaternion.Identity);
        // From the default start, sections land at z 50, 100, 150 and so on.
        zPos += 50;
    }
}
