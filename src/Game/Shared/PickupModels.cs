namespace YelkRun.Shared;

/// <summary>
/// The looks of coins and pickups, built from primitives. Each model is one node (the part a collection hides)
/// whose children are the shapes; coins are gold discs facing the runner, the pickups float, spin and wear colours
/// no obstacle has.
/// </summary>
internal static class PickupModels
{
    public static readonly Color CoinGold = Color.FromBytes(250, 190, 35);
    public static readonly Color HeartRed = Color.FromBytes(240, 40, 80);
    public static readonly Color MagnetRed = Color.FromBytes(225, 35, 35);
    public static readonly Color DoubleGold = Color.FromBytes(255, 160, 20);
    public static readonly Color DiamondCyan = Color.FromBytes(70, 235, 255);
    public static readonly Color BoxMagenta = Color.FromBytes(215, 60, 225);
    public static readonly Color LetterBlue = Color.FromBytes(60, 150, 255);

    private static readonly Color Steel = Color.FromBytes(205, 210, 220);
    private static readonly Color Ink = Color.FromBytes(90, 45, 10);
    private static readonly Color Ribbon = Color.FromBytes(255, 220, 70);

    /// <summary>A flat stroke in the x-y plane: centre, length, thickness and the angle of its length from the x axis.</summary>
    private readonly record struct Stroke(float X, float Y, float Length, float Thickness, float Degrees = 0f);

    private static readonly Dictionary<char, Stroke[]> Glyphs = new()
    {
        ['Y'] = [new(-0.14f, 0.225f, 0.53f, 0.14f, 122f), new(0.14f, 0.225f, 0.53f, 0.14f, 58f), new(0f, -0.22f, 0.46f, 0.14f, 90f)],
        ['E'] =
        [
            new(-0.23f, 0f, 0.9f, 0.14f, 90f), new(0f, 0.38f, 0.6f, 0.14f), new(-0.03f, 0f, 0.5f, 0.14f),
            new(0f, -0.38f, 0.6f, 0.14f),
        ],
        ['L'] = [new(-0.23f, 0f, 0.9f, 0.14f, 90f), new(0f, -0.38f, 0.6f, 0.14f)],
        ['K'] = [new(-0.23f, 0f, 0.9f, 0.14f, 90f), new(0.055f, 0.225f, 0.62f, 0.14f, 46f), new(0.055f, -0.225f, 0.62f, 0.14f, -46f)],
    };

    // "x2" in the same strokes, as read from the front; the back face mirrors it so it reads from behind too.
    private static readonly Stroke[] TimesTwo =
    [
        new(-0.2f, 0f, 0.4f, 0.08f, 45f), new(-0.2f, 0f, 0.4f, 0.08f, -45f),
        new(0.18f, 0.17f, 0.26f, 0.07f), new(0.28f, 0.085f, 0.17f, 0.07f, 90f), new(0.18f, 0f, 0.26f, 0.07f),
        new(0.08f, -0.085f, 0.17f, 0.07f, 90f), new(0.18f, -0.17f, 0.26f, 0.07f),
    ];

    public static IReadOnlyCollection<char> Letters => Glyphs.Keys;

    /// <summary>One disc: coins are many, so each is a single shape.</summary>
    public static GameObject Coin(World world, Transform parent) => Disc(world, parent, "Coin Face", 0.8f, 0.12f, CoinGold);

    public static GameObject Heart(World world, Transform parent, Vector3 at)
    {
        var heart = Prims.Node(world, "Heart", parent, at);
        foreach (var side in new[] { -1f, 1f })
        {
            Prims.Shape(world, "Lobe", heart.Transform, MeshShape.Sphere, new Vector3(side * 0.19f, 0.14f, 0f),
                new Vector3(0.52f, 0.52f, 0.34f), HeartRed);
        }
        Tilted(world, heart.Transform, "Point", new Vector3(0f, -0.1f, 0f), new Vector3(0.5f, 0.5f, 0.3f), 45f, HeartRed);
        return heart;
    }

    /// <summary>A horseshoe magnet standing open side up, with steel poles.</summary>
    public static GameObject Magnet(World world, Transform parent, Vector3 at, float size = 1f)
    {
        var magnet = Prims.Node(world, "Magnet", parent, at);
        magnet.Transform.LocalScale = new Vector3(size);
        foreach (var side in new[] { -1f, 1f })
        {
            Prims.Box(world, "Arm", magnet.Transform, new Vector3(side * 0.3f, 0.05f, 0f), new Vector3(0.22f, 0.6f, 0.22f), MagnetRed);
            Prims.Box(world, "Pole", magnet.Transform, new Vector3(side * 0.3f, 0.44f, 0f), new Vector3(0.24f, 0.18f, 0.24f), Steel);
        }
        Prims.Box(world, "Bend", magnet.Transform, new Vector3(0f, -0.3f, 0f), new Vector3(0.82f, 0.22f, 0.22f), MagnetRed);
        return magnet;
    }

    public static GameObject DoubleCoin(World world, Transform parent, Vector3 at)
    {
        var coin = Prims.Node(world, "Double Coin", parent, at);
        Disc(world, coin.Transform, "Disc", 1.1f, 0.14f, DoubleGold);
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var stroke in TimesTwo)
                Draw(world, coin.Transform, stroke with { X = -side * stroke.X, Degrees = -side * stroke.Degrees }, side * 0.09f, 0.04f, Ink);
        }
        return coin;
    }

    public static GameObject Diamond(World world, Transform parent, Vector3 at)
    {
        var gem = Prims.Node(world, "Diamond", parent, at);
        gem.Transform.LocalScale = new Vector3(0.75f, 1.15f, 0.75f);
        var stone = Prims.Box(world, "Stone", gem.Transform, Vector3.Zero, new Vector3(0.62f), DiamondCyan);
        // Stood on a corner, so it reads as a gem rather than a block.
        stone.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 35.26f * MathF.PI / 180f) *
                                        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        return gem;
    }

    /// <summary>A wrapped gift box: smaller than any obstacle and floating.</summary>
    public static GameObject MysteryBox(World world, Transform parent, Vector3 at)
    {
        var box = Prims.Node(world, "Mystery Box", parent, at);
        Prims.Box(world, "Box", box.Transform, Vector3.Zero, new Vector3(0.8f), BoxMagenta);
        Prims.Box(world, "Ribbon", box.Transform, Vector3.Zero, new Vector3(0.84f, 0.84f, 0.16f), Ribbon);
        Prims.Box(world, "Ribbon", box.Transform, Vector3.Zero, new Vector3(0.16f, 0.84f, 0.84f), Ribbon);
        foreach (var side in new[] { -1f, 1f })
            Tilted(world, box.Transform, "Bow", new Vector3(side * 0.12f, 0.48f, 0f), new Vector3(0.22f, 0.12f, 0.14f), side * 30f, Ribbon);
        return box;
    }

    public static GameObject Letter(World world, Transform parent, Vector3 at, char letter)
    {
        var node = Prims.Node(world, "Letter " + letter, parent, at);
        foreach (var stroke in Glyphs[letter]) Draw(world, node.Transform, stroke, 0f, 0.18f, LetterBlue);
        return node;
    }

    /// <summary>A disc facing the runner (the cylinder's axis turned onto z).</summary>
    private static GameObject Disc(World world, Transform parent, string name, float diameter, float thickness, Color color)
    {
        var disc = Prims.Shape(world, name, parent, MeshShape.Cylinder, Vector3.Zero, new Vector3(diameter, thickness, diameter), color);
        disc.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        return disc;
    }

    private static void Draw(World world, Transform parent, Stroke stroke, float z, float depth, Color color) =>
        Tilted(world, parent, "Stroke", new Vector3(stroke.X, stroke.Y, z), new Vector3(stroke.Length, stroke.Thickness, depth),
            stroke.Degrees, color);

    private static void Tilted(World world, Transform parent, string name, Vector3 at, Vector3 size, float degrees, Color color)
    {
        var box = Prims.Box(world, name, parent, at, size, color);
        box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }
}
