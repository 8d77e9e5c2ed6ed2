/*
 * Turns a table of layouts into section templates, and builds the run-up that stands in the scene
 * itself. SectionTemplates walks the table and for each entry lays the ground, places obstacles,
 * coins and spawners, closes the section with its exit trigger and adds the decorations. RunUp
 * reuses the ground, coin and exit helpers. Positions are local to the section root, with z
 * running along the track. The table's numbers are written for the length and width constants, so
 * these must change together.
 */
namespace YelkRun;

/// <summary>
/// The track: the run-up the scene starts with and the section templates the generator clones. A section is 50
/// units long from its origin; the track surface is at y = 2, five lanes 2.5 apart (x = -5 to 5), and the exit
/// trigger stands at its far end. Each layout also carries a coin trail that threads its gaps and two item
/// spawners on free spots off the trail, and the holiday decorations shown when the runner enters it.
/// </summary>
internal static class TrackBuilder
{
    public const float Length = 50f;
    public const float Surface = 2f;
    public const float HalfWidth = 6.5f;

    private static readonly Color Road = Color.FromBytes(95, 95, 105);
    private static readonly Color Line = Color.FromBytes(235, 235, 235);
    private static readonly Color Rail = Color.FromBytes(200, 80, 40);
    private static readonly Color Grass = Color.FromBytes(90, 170, 70);
    private static readonly Color Trunk = Color.FromBytes(110, 70, 40);
    private static readonly Color Leaves = Color.FromBytes(40, 130, 50);

    private enum Kind { Block, Wall, Pillar, Barrier }

    private readonly record struct Obstacle(Kind Kind, float X, float Z);

    // One spawner in six brings something: about one section in three offers a pickup.
    private const int SpawnerRange = 7;

    /// <summary>
    /// A trail run reads as lane x, start z and end z; a spawner as x and z. Each run has to pass
    /// the obstacle rows through an open lane: in Gates the row at z = 12 leaves 0 and 2.5 open,
    /// and the coins follow 0 from 2 to 15. Successive runs leave 3 units, as from 15 to 18, to
    /// change lane in. After moving an obstacle, check the trail and the spawner spots against it.
    /// </summary>
    private static readonly (string Name, Obstacle[] Obstacles, CoinTrail.Run[] Trail, Vector2[] Spawners)[] Layouts =
    [
        ("Gates", [
            new(Kind.Block, -5f, 12f), new(Kind.Block, -2.5f, 12f), new(Kind.Block, 5f, 12f),
            new(Kind.Block, 0f, 26f), new(Kind.Block, 2.5f, 26f), new(Kind.Block, 5f, 26f),
            new(Kind.Block, -5f, 40f), new(Kind.Block, -2.5f, 40f), new(Kind.Block, 2.5f, 40f),
        ], [new(0f, 2f, 15f), new(-2.5f, 18f, 30f), new(0f, 33f, 49f)], [new(2.5f, 19f), new(5f, 33f)]),
        ("Slalom", [
            new(Kind.Pillar, 0f, 9f),
            new(Kind.Pillar, -2.5f, 18f), new(Kind.Pillar, 2.5f, 18f),
            new(Kind.Pillar, 0f, 27f), new(Kind.Pillar, -5f, 27f),
            new(Kind.Pillar, 5f, 36f), new(Kind.Pillar, -2.5f, 36f),
            new(Kind.Pillar, 0f, 45f), new(Kind.Pillar, 2.5f, 45f),
        ], [new(2.5f, 2f, 13f), new(0f, 16f, 22f), new(2.5f, 25f, 40f), new(5f, 43f, 49f)], [new(-2.5f, 4f), new(-2.5f, 30f)]),
        ("Walls", [
            new(Kind.Wall, -3.75f, 12f), new(Kind.Block, 5f, 12f),
            new(Kind.Wall, 3.75f, 28f), new(Kind.Block, -5f, 28f),
            new(Kind.Wall, -3.75f, 43f), new(Kind.Pillar, 2.5f, 43f),
        ], [new(2.5f, 2f, 16f), new(0f, 19f, 49f)], [new(-2.5f, 20f), new(5f, 36f)]),
        ("Scatter", [
            new(Kind.Barrier, 2.5f, 9f), new(Kind.Barrier, -2.5f, 15f),
            new(Kind.Block, 0f, 21f), new(Kind.Barrier, 5f, 21f),
            new(Kind.Block, -5f, 28f), new(Kind.Barrier, 2.5f, 32f),
            new(Kind.Block, -2.5f, 38f), new(Kind.Barrier, 0f, 38f),
            new(Kind.Block, 5f, 45f), new(Kind.Block, -5f, 45f),
        ], [new(0f, 2f, 16f), new(2.5f, 19f, 27f), new(5f, 30f, 40f), new(2.5f, 43f, 49f)], [new(-5f, 12f), new(-2.5f, 25f)]),
    ];

    /// <summary>One template per layout, each with its obstacles, coins, item spawners and exit trigger.</summary>
    public static GameObject[] SectionTemplates(World world, PickupBuilder.Templates pickups)
    {
        var templates = new GameObject[Layouts.Length];
        for (var i = 0; i < Layouts.Length; i++)
        {
            var (name, obstacles, trail, spawners) = Layouts[i];
            var root = world.CreateTemplate("Section " + name);
            Ground(world, root.Transform, 0f, Length);
            foreach (var obstacle in obstacles) Place(world, root.Transform, obstacle);
            Coins(world, root.Transform, trail, pickups);
            // The running number is distinct per spawner only while all layouts have equally many:
            // with two each, the first section uses 0 and 1 and the fourth 6 and 7.
            for (var s = 0; s < spawners.Length; s++) Spawner(world, root.Transform, spawners[s], pickups.SpawnerItems(i * spawners.Length + s));
            ExitTrigger(world, root);
            SectionDecorBuilder.Build(world, root.Transform);
            templates[i] = root;
        }
        return templates;
    }

    /// <summary>The stretch the run starts on: no obstacles up to z = 50, where the first generated section begins.</summary>
    public static GameObject RunUp(World world, PickupBuilder.Templates pickups)
    {
        var root = Prims.Node(world, "Run-up", null, Vector3.Zero);
        // Only the near end differs from a section: the ground runs from -20 to 50, so the shared
        // exit trigger at Length still stands at its far end.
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
        // The spot's Y is a distance along the track, so it becomes z here.
        var spawner = Prims.Node(world, "Item Spawner", section, new Vector3(spot.X, Surface, spot.Y)).AddComponent<ItemSpawner>();
        spawner.items = items;
        spawner.maxNumber = SpawnerRange;
    }

    private static void Ground(World world, Transform section, float fromZ, float toZ)
    {
        var length = toZ - fromZ;
        var middle = (fromZ + toZ) * 0.5f;
        // The box is 1 thick and centred half a unit down, so its top lies exactly at Surface. Of
        // the pieces made here, the road alone is passed to Volume, as the solid one.
        var road = Prims.Box(world, "Road", section, new Vector3(0f, Surface - 0.5f, middle), new Vector3(HalfWidth * 2f, 1f, length), Road);
        Prims.Volume(road, trigger: false);
        Prims.Box(world, "Grass", section, new Vector3(0f, 0.4f, middle), new Vector3(60f, 0.8f, length), Grass);
        // The lines run halfway between lane centres, such as 1.25 between 0 and 2.5, and are
        // raised by half their thickness to lie on the road.
        foreach (var x in new[] { -3.75f, -1.25f, 1.25f, 3.75f })
            Prims.Box(world, "Lane Line", section, new Vector3(x, Surface + 0.01f, middle), new Vector3(0.08f, 0.02f, length), Line);
        foreach (var side in new[] { -1f, 1f })
        {
            Prims.Box(world, "Rail", section, new Vector3(side * (HalfWidth + 0.2f), Surface + 0.3f, middle), new Vector3(0.4f, 0.6f, length), Rail);
            // The remainder varies the distance without randomness: in a section z = 6, 18, 30 and
            // 42 give 16, 14, 12 and 10. On the run-up z can be negative and so can the remainder:
            // z = -2 gives 8, still beyond the rail's outer edge at 6.9. The foot height of 0.8 is
            // the top of the grass.
            for (var z = fromZ + 6f; z < toZ; z += 12f) Tree(world, section, new Vector3(side * (10f + (z % 7f)), 0.8f, z));
        }
    }

    private static void Tree(World world, Transform section, Vector3 foot)
    {
        Prims.Shape(world, "Trunk", section, MeshShape.Cylinder, foot + new Vector3(0f, 1f, 0f), new Vector3(0.5f, 2f, 0.5f), Trunk);
        Prims.Shape(world, "Crown", section, MeshShape.Sphere, foot + new Vector3(0f, 2.8f, 0f), new Vector3(2.4f), Leaves);
    }

    private static void Place(World world, Transform section, Obstacle obstacle)
    {
        // A wall is 4.6 wide and set between two lanes to shut both: at x = -3.75 it spans -6.05
        // to -1.45, covering -5 and -2.5. The other kinds are at most 2.2 wide and fill one lane.
        // Block uses the default arm, so a new kind without an arm of its own would look like a
        // block.
        var (shape, size, color) = obstacle.Kind switch
        {
            Kind.Wall => (MeshShape.Box, new Vector3(4.6f, 2.4f, 0.8f), Color.FromBytes(170, 60, 60)),
            Kind.Pillar => (MeshShape.Cylinder, new Vector3(1.2f, 2.4f, 1.2f), Color.FromBytes(120, 90, 200)),
            Kind.Barrier => (MeshShape.Box, new Vector3(2.2f, 0.9f, 0.4f), Color.FromBytes(250, 200, 20)),
            _ => (MeshShape.Box, new Vector3(2f, 1.2f, 1f), Color.FromBytes(230, 110, 30)),
        };
        var position = new Vector3(obstacle.X, Surface + size.Y * 0.5f, obstacle.Z);
        var body = Prims.Shape(world, obstacle.Kind.ToString(), section, shape, position, size, color);
        body.Tag = "Crash Environment";
        Prims.Volume(body, trigger: true);
        body.AddComponent<ObstacleCollision>();
    }

    private static void ExitTrigger(World world, GameObject section)
    {
        // The volume reaches 1 unit past each road edge and from y = 1.5 to 6.5, so it spans all
        // five lanes and the space above them.
        var exit = Prims.Trigger(world, "Bye", "Untagged", section.Transform, new Vector3(0f, Surface + 2f, Length),
            new Vector3(HalfWidth * 2f + 2f, 5f, 1f));
        exit.AddComponent<Bye>().thisSection = section;
    }
}
