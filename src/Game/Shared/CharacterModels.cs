using YelkRun.Engine.Rendering;

namespace YelkRun.Shared;

/// <summary>
/// The four playable characters built from primitives, numbered as the save's character choice: 0 Pirn, 1 Suvane,
/// 2 Qo, 3 Bexa. The menu, the run and the portraits all take their figure from here, so a character looks the
/// same wherever it shows. A model stands on its origin, about 1.8 units tall, facing +z; its body hangs from a node
/// at the hips and its limbs from pivots, so a pose can move them.
/// </summary>
public static class CharacterModels
{
    public static readonly string[] Names = { "Pirn", "Suvane", "Qo", "Bexa" };

    private static readonly Color Skin = Color.FromBytes(240, 200, 165);
    private static readonly Color DarkSkin = Color.FromBytes(150, 100, 70);

    /// <summary>Bexa's dress in its normal colour and in the pink outfit; the outfit material colours shirt and skirt alike.</summary>
    public static readonly Color BexaShirt = Color.FromBytes(40, 150, 160);
    public static readonly Color BexaPinkShirt = Color.FromBytes(255, 120, 190);

    public static readonly Material BexaNormalOutfit = new("Bexa Normal", BexaShirt);
    public static readonly Material BexaPinkOutfit = new("Bexa Pink", BexaPinkShirt);

    public static readonly IReadOnlyList<CharacterLook> Looks =
    [
        new("Pirn", Skin, Color.FromBytes(250, 140, 30), Color.FromBytes(230, 90, 40), Color.FromBytes(230, 90, 40),
            Color.FromBytes(60, 60, 70), Color.FromBytes(40, 40, 45), Color.FromBytes(30, 80, 200), 1f),
        new("Suvane", DarkSkin, Color.FromBytes(40, 25, 20), Color.FromBytes(60, 180, 90), DarkSkin,
            Color.FromBytes(240, 240, 240), Color.FromBytes(60, 180, 90), Color.FromBytes(250, 220, 60), 1.05f),
        new("Qo", Color.FromBytes(140, 80, 210), Color.FromBytes(200, 200, 210), Color.FromBytes(140, 80, 210),
            Color.FromBytes(90, 90, 110), Color.FromBytes(90, 90, 110), Color.FromBytes(60, 60, 75), Color.FromBytes(120, 240, 255),
            0.9f),
        new("Bexa", Skin, Color.FromBytes(90, 50, 30), BexaShirt, Skin, Skin, Color.FromBytes(250, 250, 250), Color.FromBytes(250, 250, 250),
            1f),
    ];

    /// <summary>Bexa's look in the outfit of this number (0 normal, 1 pink); any other number keeps the normal one.</summary>
    public static CharacterLook BexaInOutfit(int outfit) => outfit == 1 ? Looks[3] with { Shirt = BexaPinkShirt } : Looks[3];

    public static CharacterModel Build(World world, int character, Transform? parent = null)
    {
        var look = Looks[character];
        var h = look.Height;
        var hips = 0.9f * h;
        var root = world.CreateObject(Names[character], parent);
        var body = Prims.Node(world, "Body", root.Transform, new Vector3(0f, hips, 0f));
        var torsoShape = character == 2 ? MeshShape.Sphere : MeshShape.Box;
        var torsoSize = character == 2 ? new Vector3(0.7f, 0.75f * h, 0.55f) : new Vector3(0.6f, 0.7f * h, 0.35f);
        var shirt = Prims.Shape(world, character == 3 ? "Shirt" : "Torso", body.Transform, torsoShape, new Vector3(0f, 0.35f * h, 0f),
            torsoSize, look.Shirt);
        var head = Prims.Shape(world, "Head", body.Transform, MeshShape.Sphere, new Vector3(0f, 0.95f * h, 0f), new Vector3(0.45f),
            look.Head).Transform;
        var leftArm = Limb(world, "Left Arm", body.Transform, new Vector3(-0.4f, 0.65f * h, 0f), 0.6f * h, 0.16f, look.Sleeves, look.Head);
        var rightArm = Limb(world, "Right Arm", body.Transform, new Vector3(0.4f, 0.65f * h, 0f), 0.6f * h, 0.16f, look.Sleeves, look.Head);
        var leftLeg = Limb(world, "Left Leg", root.Transform, new Vector3(-0.16f, hips, 0f), hips, 0.22f, look.Pants, look.Shoes);
        var rightLeg = Limb(world, "Right Leg", root.Transform, new Vector3(0.16f, hips, 0f), hips, 0.22f, look.Pants, look.Shoes);

        GameObject? pants = null;
        switch (character)
        {
            case 0: Pirn(world, head, look); break;
            case 1: Suvane(world, head, look); break;
            case 2: Qo(world, head, look); break;
            default: pants = Bexa(world, body.Transform, head, look); break;
        }
        return new CharacterModel(root, body.Transform, hips, leftArm, rightArm, leftLeg, rightLeg, pants, pants is null ? null : shirt);
    }

    /// <summary>A limb hanging from its pivot, with a hand or foot at the end.</summary>
    private static Transform Limb(World world, string name, Transform parent, Vector3 pivot, float length, float thickness,
        Color color, Color end)
    {
        var joint = Prims.Node(world, name, parent, pivot);
        Prims.Box(world, "Segment", joint.Transform, new Vector3(0f, -length * 0.5f, 0f), new Vector3(thickness, length, thickness), color);
        Prims.Box(world, "End", joint.Transform, new Vector3(0f, -length, 0.03f),
            new Vector3(thickness * 1.1f, thickness * 0.7f, thickness * 1.4f), end);
        return joint.Transform;
    }

    // The pieces below sit in the head's own space (a unit sphere), so they follow its size.

    private static void Pirn(World world, Transform head, CharacterLook look)
    {
        Prims.Box(world, "Hair", head, new Vector3(0f, 0.3f, -0.05f), new Vector3(1.05f, 0.4f, 1.05f), look.Hair);
        Prims.Box(world, "Cap", head, new Vector3(0f, 0.5f, 0f), new Vector3(1.08f, 0.22f, 1.08f), look.Detail);
        Prims.Box(world, "Brim", head, new Vector3(0f, 0.42f, 0.6f), new Vector3(0.9f, 0.08f, 0.5f), look.Detail);
    }

    private static void Suvane(World world, Transform head, CharacterLook look)
    {
        Prims.Shape(world, "Hair", head, MeshShape.Sphere, new Vector3(0f, 0.18f, -0.08f), new Vector3(1.06f, 0.8f, 1.02f), look.Hair);
        Prims.Box(world, "Band", head, new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.14f, 1.1f), look.Detail);
        Prims.Shape(world, "Ponytail", head, MeshShape.Cylinder, new Vector3(0f, -0.15f, -0.62f), new Vector3(0.3f, 0.9f, 0.3f), look.Hair);
    }

    private static void Qo(World world, Transform head, CharacterLook look)
    {
        Prims.Box(world, "Visor", head, new Vector3(0f, 0.05f, 0.42f), new Vector3(0.85f, 0.3f, 0.25f), look.Detail);
        Prims.Shape(world, "Antenna", head, MeshShape.Cylinder, new Vector3(0f, 0.7f, 0f), new Vector3(0.08f, 0.6f, 0.08f), look.Hair);
        Prims.Shape(world, "AntennaTip", head, MeshShape.Sphere, new Vector3(0f, 1.05f, 0f), new Vector3(0.25f), Color.FromBytes(255, 60, 60));
    }

    /// <returns>The skirt, which wears the outfit together with the shirt.</returns>
    private static GameObject Bexa(World world, Transform body, Transform head, CharacterLook look)
    {
        Prims.Shape(world, "Hair", head, MeshShape.Sphere, new Vector3(0f, 0.12f, -0.14f), new Vector3(1.1f, 0.95f, 1.05f), look.Hair);
        return Prims.Shape(world, "Pants", body, MeshShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.72f, 0.32f, 0.5f),
            look.Shirt);
    }
}
