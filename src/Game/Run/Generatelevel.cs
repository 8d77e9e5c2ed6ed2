namespace YelkRun.Run;

/// <summary>
/// Keeps up to <see cref="maxSpawnCount"/> random sections ahead, cloning one every few seconds 50 units on. When the
/// templates carry grades, a run starts on the sparse ones and moves to denser ones as it goes on (and speeds up).
/// </summary>
public sealed class Generatelevel : Behaviour
{
    private static readonly PerWorld<Generatelevel?> GenerateLevelInsentsSlot = new(null);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    public static Generatelevel? generateLevelInsents { get => GenerateLevelInsentsSlot.Value; set => GenerateLevelInsentsSlot.Value = value; }
#pragma warning restore IDE1006

    public GameManager gameManager = null!;
    public GameObject[] section = [];
    public int spawnCount;
    public int maxSpawnCount = 5;
    public int zPos = 50;
    public bool creatinhSection;
    public int secNum;
    public float waitTime = 6f;

    /// <summary>The density grade of each template (0 the sparsest); without one per template every template may come.</summary>
    public int[] sectionGrade = [];

    /// <summary>Sections spawned at one grade before the next denser grade joins.</summary>
    public int sectionsPerGrade = 2;

    private int _spawned;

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
        secNum = PickTemplate();
        _spawned++;
        Instantiate(section[secNum], new Vector3(0f, 0f, zPos), Quaternion.Identity);
        zPos += 50;
    }

    // The current grade and the one below it may come, so the sparsest layouts give way as the run goes on.
    private int PickTemplate()
    {
        if (sectionGrade.Length != section.Length) return World.Random.Range(0, section.Length);
        var top = 0;
        foreach (var grade in sectionGrade) top = Math.Max(top, grade);
        var now = Math.Min(top, _spawned / Math.Max(1, sectionsPerGrade));
        var candidates = 0;
        foreach (var grade in sectionGrade) if (grade == now || grade == now - 1) candidates++;
        var pick = World.Random.Range(0, candidates);
        for (var i = 0; i < sectionGrade.Length; i++)
        {
            if (sectionGrade[i] != now && sectionGrade[i] != now - 1) continue;
            if (pick-- == 0) return i;
        }
        return 0;
    }
}
