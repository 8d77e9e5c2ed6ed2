/*
 * Assembles each character from coloured boxes, spheres and cylinders under one root object. Build
 * picks the character's own method, which places its parts through the shared Legs, Arms and Part
 * helpers; positions are relative to the root, with y 0 at the feet. Only character 3 hands parts
 * back, because its trousers and shirt are recoloured later by an outfit switcher.
 */
using YelkRun.Platform.Rendering;

namespace YelkRun;

/// <summary>
/// The four playable characters built from primitives, numbered as the save's character choice: 0 Pirn, 1 Suvane,
/// 2 Qo, 3 Bexa. Both scenes build them here, so a character looks the same in the menu and in the run. A model
/// stands on its origin, about 1.8 units tall, facing +z.
/// </summary>
public static class CharacterModels
{
    /// <summary>
    /// The order is the character number itself, so it must match the cases in Build and the saved
    /// choice.
    /// </summary>
    public static readonly string[] Names = { "Pirn", "Suvane", "Qo", "Bexa" };

    public static readonly Color BexaShirt = Color.FromBytes(40, 150, 160);
    public static readonly Color BexaPants = Color.FromBytes(40, 50, 110);
    public static readonly Color BexaPinkShirt = Color.FromBytes(255, 120, 190);

    private static readonly Color Skin = Color.FromBytes(240, 200, 165);
    private static readonly Color DarkSkin = Color.FromBytes(150, 100, 70);

    /// <summary>
    /// The name lookup comes first, so a number outside 0 to 3 throws before any object is created.
    /// </summary>
    public static CharacterModel Build(World world, int character, Transform? parent = null)
    {
        var root = world.CreateObject(Names[character], parent);
        switch (character)
        {
            case 0: BuildPirn(world, root.Transform); return new CharacterModel(root, null, null);
            case 1: BuildSuvane(world, root.Transform); return new CharacterModel(root, null, null);
            case 2: BuildQo(world, root.Transform); return new CharacterModel(root, null, null);
            // Only 3 can get here, since the name lookup has already refused anything higher or
            // negative.
            default:
                var (pants, shirt) = BuildBexa(world, root.Transform);
                return new CharacterModel(root, pants, shirt);
        }
    }

    /// <summary>
    /// The torso is 0.6 high around y 1.1, so its lower edge is at 0.8, exactly the leg height
    /// passed in. Changing one means changing the other.
    /// </summary>
    private static void BuildPirn(World world, Transform root)
    {
        Legs(world, root, Color.FromBytes(60, 60, 70), 0.8f);
        Part(world, root, "Torso", MeshShape.Box, new(0f, 1.1f, 0f), new(0.6f, 0.6f, 0.35f), Color.FromBytes(230, 90, 40));
        Arms(world, root, Skin, 1.1f);
        Part(world, root, "Head", MeshShape.Sphere, new(0f, 1.6f, 0f), new(0.42f, 0.42f, 0.42f), Skin);
        Part(world, root, "Hair", MeshShape.Box, new(0f, 1.8f, -0.02f), new(0.44f, 0.14f, 0.44f), Color.FromBytes(250, 140, 30));
        // Shifted forward to span z 0.08 to 0.28, so it sticks out past the head's 0.21 radius as
        // a peak.
        Part(world, root, "Cap", MeshShape.Box, new(0f, 1.82f, 0.18f), new(0.3f, 0.06f, 0.2f), Color.FromBytes(30, 80, 200));
    }

    /// <summary>
    /// Legs of 0.9 meet a torso that spans 0.9 to 1.5, which makes this figure taller than Pirn at
    /// the hip.
    /// </summary>
    private static void BuildSuvane(World world, Transform root)
    {
        Legs(world, root, Color.FromBytes(240, 240, 240), 0.9f);
        Part(world, root, "Torso", MeshShape.Cylinder, new(0f, 1.2f, 0f), new(0.45f, 0.6f, 0.45f), Color.FromBytes(60, 180, 90));
        Arms(world, root, DarkSkin, 1.2f);
        Part(world, root, "Head", MeshShape.Sphere, new(0f, 1.72f, 0f), new(0.38f, 0.4f, 0.38f), DarkSkin);
        Part(world, root, "Ponytail", MeshShape.Cylinder, new(0f, 1.7f, -0.25f), new(0.12f, 0.35f, 0.12f), Color.FromBytes(40, 25, 20));
        Part(world, root, "Band", MeshShape.Box, new(0f, 1.82f, 0f), new(0.4f, 0.05f, 0.4f), Color.FromBytes(250, 220, 60));
    }

    /// <summary>
    /// One sphere serves as head and torso: 0.8 high around y 1.0, it rests on the 0.6 legs and
    /// ends at 1.4.
    /// </summary>
    private static void BuildQo(World world, Transform root)
    {
        Legs(world, root, Color.FromBytes(90, 90, 110), 0.6f);
        Part(world, root, "Body", MeshShape.Sphere, new(0f, 1.0f, 0f), new(0.8f, 0.8f, 0.7f), Color.FromBytes(140, 80, 210));
        Arms(world, root, Color.FromBytes(90, 90, 110), 1.0f);
        Part(world, root, "Visor", MeshShape.Box, new(0f, 1.15f, 0.33f), new(0.5f, 0.16f, 0.08f), Color.FromBytes(120, 240, 255));
        // Spans y 1.35 to 1.65, so its foot sinks 0.05 into the body and its top ends inside the
        // tip's sphere, leaving no gap.
        Part(world, root, "Antenna", MeshShape.Cylinder, new(0f, 1.5f, 0f), new(0.04f, 0.3f, 0.04f), Color.FromBytes(200, 200, 210));
        Part(world, root, "AntennaTip", MeshShape.Sphere, new(0f, 1.68f, 0f), new(0.1f, 0.1f, 0.1f), Color.FromBytes(255, 60, 60));
    }

    /// <summary>
    /// There are no separate legs: the trousers box runs from the ground to 0.9, and the shirt
    /// starts at 0.875 so the two overlap slightly. Both are returned because the outfit changes
    /// them.
    /// </summary>
    private static (GameObject Pants, GameObject Shirt) BuildBexa(World world, Transform root)
    {
        var pants = Part(world, root, "Pants", MeshShape.Box, new(0f, 0.45f, 0f), new(0.5f, 0.9f, 0.3f), BexaPants);
        var shirt = Part(world, root, "Shirt", MeshShape.Box, new(0f, 1.15f, 0f), new(0.62f, 0.55f, 0.36f), BexaShirt);
        Arms(world, root, Skin, 1.15f);
        Part(world, root, "Head", MeshShape.Sphere, new(0f, 1.65f, 0f), new(0.4f, 0.42f, 0.4f), Skin);
        Part(world, root, "Hair", MeshShape.Sphere, new(0f, 1.75f, -0.08f), new(0.46f, 0.34f, 0.46f), Color.FromBytes(90, 50, 30));
        // Wider than the trousers and reaching z 0.25 against their 0.15, so the toes show in
        // front.
        Part(world, root, "Shoes", MeshShape.Box, new(0f, 0.05f, 0.05f), new(0.54f, 0.1f, 0.4f), Color.FromBytes(250, 250, 250));
        return (pants, shirt);
    }

    /// <summary>
    /// Each leg is centred at half its height, which keeps the feet at y 0 whatever the height: 0.8
    /// gives a centre of 0.4.
    /// </summary>
    private static void Legs(World world, Transform root, Color color, float height)
    {
        Part(world, root, "LegLeft", MeshShape.Box, new(-0.14f, height / 2f, 0f), new(0.18f, height, 0.2f), color);
        Part(world, root, "LegRight", MeshShape.Box, new(0.14f, height / 2f, 0f), new(0.18f, height, 0.2f), color);
    }

    /// <summary>
    /// The arm's centre lies 0.1 below the given shoulder value. For 1.1 that is 1.0, and the 0.55
    /// long arm spans 0.725 to 1.275, so its top is above that value.
    /// </summary>
    private static void Arms(World world, Transform root, Color color, float shoulder)
    {
        Part(world, root, "ArmLeft", MeshShape.Box, new(-0.4f, shoulder - 0.1f, 0f), new(0.14f, 0.55f, 0.14f), color);
        Part(world, root, "ArmRight", MeshShape.Box, new(0.4f, shoulder - 0.1f, 0f), new(0.14f, 0.55f, 0.14f), color);
    }

    private static GameObject Part(World world, Transform root, string name, MeshShape shape, Vector3 position, Vector3 size,
        Color color) => Prims.Shape(world, name, root, shape, position, size, color);
}
