namespace YelkRun.Run;

/// <summary>
/// The track: the run-up the scene starts with and the section templates the generator clones. A section is 50
/// units long from its origin; the track surface is at y = 2, five lanes 2.5 wide (centres x = -5 to 5), and the exit
/// trigger stands at its far end. Each layout also carries a coin trail that threads its gaps, item spawners on
/// free lane spots off the trail, and the holiday decorations shown when the runner enters it.
/// </summary>
internal static class TrackBuilder
{
    public const float Length = 50f;
    public const float Surface = 2f;
    public const float HalfWidth = 6.25f;

    private static readonly Color Road = Color.FromBytes(95, 95, 105);
    private static readonly Color Line = Color.FromBytes(235, 235, 235);
    private static readonly Color Rail = Color.FromBytes(200, 80, 40);
    private static readonly Color Grass = Color.FromBytes(90, 170, 70);
    private static readonly Color Trunk = Color.FromBytes(110, 70, 40);
    private static readonly Color Leaves = Color.FromBytes(40, 130, 50);

    private enum Kind { Block, Wall, Pillar, Barrier }

    private readonly record struct Obstacle(Kind Kind, float X, float Z);

    /// <summary>The centres of the five painted lanes.</summary>
    public static readonly float[] Lanes = [-5f, -2.5f, 0f, 2.5f, 5f];

    // One spawner in three brings something: most sections offer a pickup.
    private const int SpawnerRange = 4;

    // On the sparse and medium layouts, where a run's first minutes are spent, three in eight pickups are hearts.
    private const int ExtraHearts = 2;

    /// <summary>
    /// The layouts, by grade (0 sparse, 1 medium, 2 dense). Every obstacle fills one lane; every row leaves a lane
    /// a runner coming from any lane can reach; the coin trail threads the gaps; spawners stand on free lane spots,
    /// and those of the sparse and medium layouts bring hearts more often.
    /// </summary>
    private static readonly (string Name, int Grade, Obstacle[] Obstacles, CoinTrail.Run[] Trail, Vector2[] Spawners)[] Layouts =
    [
        ("Open Road", 0, [
            new(Kind.Block, -2.5f, 16f), new(Kind.Barrier, 5f, 20f), new(Kind.Block, 2.5f, 28f), new(Kind.Pillar, -5f, 40f),
        ], [new(0f, 2f, 49f)], [new(5f, 34f), new(-2.5f, 30f)]),
        ("Easy Pillars", 0, [
            new(Kind.Pillar, 2.5f, 16f), new(Kind.Pillar, -2.5f, 22f), new(Kind.Pillar, 0f, 30f), new(Kind.Pillar, -5f, 38f),
            new(Kind.Pillar, 2.5f, 42f),
        ], [new(0f, 2f, 24f), new(2.5f, 28f, 36f), new(0f, 40f, 49f)], [new(5f, 20f), new(-5f, 24f)]),
        ("Gates", 1, [
            new(Kind.Block, -5f, 14f), new(Kind.Block, -2.5f, 14f), new(Kind.Block, 5f, 14f),
            new(Kind.Block, 0f, 28f), new(Kind.Block, 2.5f, 28f), new(Kind.Block, 5f, 28f),
            new(Kind.Block, -5f, 42f), new(Kind.Block, -2.5f, 42f), new(Kind.Block, 2.5f, 42f),
        ], [new(0f, 2f, 17f), new(-2.5f, 21f, 31f), new(0f, 35f, 49f)], [new(2.5f, 21f), new(-5f, 34f)]),
        ("Crates", 1, [
            new(Kind.Block, -2.5f, 12f), new(Kind.Block, 2.5f, 12f), new(Kind.Wall, 0f, 24f), new(Kind.Block, -5f, 24f),
            new(Kind.Barrier, 5f, 36f), new(Kind.Wall, -2.5f, 36f), new(Kind.Block, 0f, 46f),
        ], [new(0f, 2f, 18f), new(2.5f, 22f, 49f)], [new(-5f, 40f), new(5f, 18f)]),
        ("Slalom", 2, [
            new(Kind.Pillar, 0f, 10f),
            new(Kind.Pillar, -2.5f, 19f), new(Kind.Pillar, 2.5f, 19f),
            new(Kind.Pillar, 0f, 28f), new(Kind.Pillar, -5f, 28f),
            new(Kind.Pillar, 5f, 37f), new(Kind.Pillar, -2.5f, 37f),
            new(Kind.Pillar, 0f, 46f), new(Kind.Pillar, 2.5f, 46f),
        ], [new(2.5f, 2f, 14f), new(0f, 17f, 23f), new(2.5f, 26f, 40f), new(5f, 43f, 49f)], [new(-5f, 12f), new(-2.5f, 30f)]),
        ("Walls", 2, [
            new(Kind.Wall, -5f, 12f), new(Kind.Wall, -2.5f, 12f), new(Kind.Block, 5f, 12f),
            new(Kind.Wall, 2.5f, 27f), new(Kind.Wall, 5f, 27f), new(Kind.Block, -5f, 27f),
            new(Kind.Wall, -5f, 42f), new(Kind.Wall, -2.5f, 42f), new(Kind.Pillar, 2.5f, 42f),
        ], [new(2.5f, 2f, 16f), new(0f, 19f, 49f)], [new(-2.5f, 20f), new(5f, 36f)]),
        ("Scatter", 2, [
            new(Kind.Barrier, 2.5f, 10f), new(Kind.Barrier, -2.5f, 15f),
            new(Kind.Block, 0f, 21f), new(Kind.Barrier, 5f, 21f),
            new(Kind.Block, -5f, 28f), new(Kind.Barrier, 2.5f, 32f),
            new(Kind.Block, -2.5f, 38f), new(Kind.Barrier, 0f, 38f),
            new(Kind.Block, 5f, 45f), new(Kind.Block, -5f, 45f),
        ], [new(0f, 2f, 16f), new(2.5f, 19f, 27f), new(5f, 30f, 40f), new(2.5f, 43f, 49f)], [new(-5f, 12f), new(-2.5f, 25f)]),
    ];

    /// <summary>The grade of each layout, in the order of <see cref="SectionTemplates"/>.</summary>
    public static int[] Grades => Layouts.Select(layout => layout.Grade).ToArray();

    /// <summary>One template per layout, each with its obstacles, coins, item spawners and exit trigger.</summary>
    public static GameObject[] SectionTemplates(World world, PickupBuilder.Templates pickups)
    {
        var templates = new GameObject[Layouts.Length];
        for (var i = 0; i < Layouts.Length; i++)
        {
            var (name, grade, obstacles, trail, spawners) = Layouts[i];
            var root = world.CreateTemplate("Section " + name);
            Ground(world, root.Transform, 0f, Length);
            foreach (var obstacle in obstacles) Place(world, root.Transform, obstacle);
            Coins(world, root.Transform, trail, pickups);
            foreach (var spot in spawners) Spawner(world, root.Transform, spot, pickups.SpawnerItems(i, grade < 2 ? ExtraHearts : 0));
            ExitTrigger(world, root);
            SectionDecorBuilder.Build(world, root.Transform);
            templates[i] = root;
        }
        return templates;
    }

    /// <summary>
    /// The stretch the run starts on, where the first run's tutorial is held: no obstacles up to z = 50, where the
    /// first generated section begins. Its coins lead along the middle lane, which the sparse layouts that come
    /// first keep clear for at least their first 28 units.
    /// </summary>
    public static GameObject RunUp(World world, PickupBuilder.Templates pickups)
    {
        var root = Prims.Node(world, "Run-up", null, Vector3.Zero);
        Ground(world, root.Transform, -20f, Length);
        Coins(world, root.Transform, [new(0f, 20f, 46f)], pickups);
        ExitTrigger(world, root);
        return root;
    }

    private static void Coins(World world, Transform section, CoinTrail.Run[] trail, PickupBuilder.Templates pickups)
    {
        foreach (var at in CoinTrail.Coins(trail, Surface + PickupBuilder.Float)) pickups.PlaceCoin(world, section, at);
    }

    private static void Spawner(World world, Transform section, Vector2 spot, List<GameObject> items)
    {
        var spawner = Prims.Node(world, "Item Spawner", section, new Vector3(spot.X, Surface, spot.Y)).AddComponent<ItemSpawner>();
        spawner.items = items;
        spawner.maxNumber = SpawnerRange;
    }

    private static void Ground(World world, Transform section, float fromZ, float toZ)
    {
        var length = toZ - fromZ;
        var middle = (fromZ + toZ) * 0.5f;
        var road = Prims.Box(world, "Road", section, new Vector3(0f, Surface - 0.5f, middle), new Vector3(HalfWidth * 2f, 1f, length), Road);
        Prims.Volume(road, trigger: false);
        Prims.Box(world, "Grass", section, new Vector3(0f, 0.4f, middle), new Vector3(60f, 0.8f, length), Grass);
        foreach (var x in new[] { -3.75f, -1.25f, 1.25f, 3.75f })
            Prims.Box(world, "Lane Line", section, new Vector3(x, Surface + 0.01f, middle), new Vector3(0.08f, 0.02f, length), Line);
        foreach (var side in new[] { -1f, 1f })
        {
            Prims.Box(world, "Rail", section, new Vector3(side * (HalfWidth + 0.2f), Surface + 0.3f, middle), new Vector3(0.4f, 0.6f, length), Rail);
            for (var z = fromZ + 6f; z < toZ; z += 12f) Tree(world, section, new Vector3(side * (10f + (z % 7f)), 0.8f, z));
        }
    }

    private static void Tree(World world, Transform section, Vector3 foot)
    {
        Prims.Shape(world, "Trunk", section, MeshShape.Cylinder, foot + new Vector3(0f, 1f, 0f), new Vector3(0.5f, 2f, 0.5f), Trunk);
        Prims.Shape(world, "Crown", section, MeshShape.Sphere, foot + new Vector3(0f, 2.8f, 0f), new Vector3(2.4f), Leaves);
    }

    // Obstacles partly light themselves in warm hazard colours that neither coins nor pickups wear, so they stand out
    // on the night road and never read as something to collect.
    private const float ObstacleGlow = 0.35f;

    private static readonly Color White = Color.FromBytes(240, 240, 235);
    private static readonly Color Red = Color.FromBytes(215, 40, 40);

    private static void Place(World world, Transform section, Obstacle obstacle)
    {
        var (shape, size, color) = obstacle.Kind switch
        {
            Kind.Wall => (MeshShape.Box, new Vector3(2.2f, 2.4f, 0.8f), Color.FromBytes(190, 85, 35)),
            Kind.Pillar => (MeshShape.Cylinder, new Vector3(1.2f, 2.4f, 1.2f), White),
            Kind.Barrier => (MeshShape.Box, new Vector3(2.2f, 0.9f, 0.4f), Red),
            _ => (MeshShape.Box, new Vector3(2f, 1.2f, 1f), Color.FromBytes(205, 110, 45)),
        };
        var position = new Vector3(obstacle.X, Surface + size.Y * 0.5f, obstacle.Z);
        var body = Prims.Shape(world, obstacle.Kind.ToString(), section, shape, position, size, color);
        body.GetComponent<MeshRenderer>()!.Glow = ObstacleGlow;
        body.Tag = "Crash Environment";
        Prims.Volume(body, trigger: true);
        body.AddComponent<ObstacleCollision>();
        // A white post with a red band, a red barrier with a white band.
        if (obstacle.Kind == Kind.Pillar) Band(world, body, MeshShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(1.04f, 0.18f, 1.04f), Red);
        if (obstacle.Kind == Kind.Barrier) Band(world, body, MeshShape.Box, new Vector3(0f, 0.1f, 0f), new Vector3(1.02f, 0.28f, 1.06f), White);
    }

    private static void Band(World world, GameObject body, MeshShape shape, Vector3 at, Vector3 size, Color color) =>
        Prims.Shape(world, "Band", body.Transform, shape, at, size, color).GetComponent<MeshRenderer>()!.Glow = ObstacleGlow;

    private static void ExitTrigger(World world, GameObject section)
    {
        var exit = Prims.Trigger(world, "Bye", "Untagged", section.Transform, new Vector3(0f, Surface + 2f, Length),
            new Vector3(HalfWidth * 2f + 2f, 5f, 1f));
        exit.AddComponent<Bye>().thisSection = section;
    }
}
