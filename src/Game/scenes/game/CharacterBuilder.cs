/*
 * Builds each runner as a small tree of nodes under the player, with the legs ending at the
 * player's origin. BuildAll calls Build once per character with its colours and height factor, and
 * passes one of the dressing methods, which Build calls once the body and head exist. The legs
 * hang from the model while torso, head and arms hang from the body node, so the upper body can
 * move without dragging the legs. Build hands these joints to a RunnerPose beside the Animator and
 * returns the two model references the caller needs.
 */
namespace YelkRun;

/// <summary>The four playable characters, built from primitives, each with an animator and a procedural pose.</summary>
internal static class CharacterBuilder
{
    private static readonly Color Skin = Color.FromBytes(240, 200, 160);
    private static readonly Color DarkSkin = Color.FromBytes(150, 100, 70);

    public readonly record struct Character(GameObject Model, Animator Animator);

    /// <summary>Character 0 to 3 under the player, all hidden: the run manager shows the chosen one.</summary>
    public static Character[] BuildAll(World world, Transform player) =>
    [
        Build(world, player, "Pirn", Color.FromBytes(220, 50, 50), Color.FromBytes(40, 60, 150), Skin, 1f, Pirn),
        Build(world, player, "Suvane", Color.FromBytes(140, 70, 200), Color.FromBytes(90, 40, 130), Skin, 1.08f, Suvane),
        Build(world, player, "Qo", Color.FromBytes(60, 180, 80), Color.FromBytes(30, 100, 40), Color.FromBytes(250, 160, 60),
            0.85f, Qo),
        Build(world, player, "Kemi", Color.FromBytes(250, 200, 30), Color.FromBytes(50, 50, 60), DarkSkin, 1.02f, Kemi),
    ];

    /// <summary>
    /// The height factor scales the hips, the torso's height and the limb lengths, but not the
    /// widths, the head's size or the fixed offsets in the dressing methods, so check those parts
    /// after changing it.
    /// </summary>
    private static Character Build(World world, Transform player, string name, Color shirt, Color pants, Color skin,
        float height, Action<World, Transform, Transform> extras)
    {
        // The legs are as long as the hips are high, so they end at the model's y = 0: at height
        // 0.85 both values are 0.765.
        var hips = 0.9f * height;
        var model = Prims.Node(world, name, player, Vector3.Zero);
        var body = Prims.Node(world, "Body", model.Transform, new Vector3(0f, hips, 0f));
        // The offset is half the torso's height, which puts its underside on the body's origin at
        // the hips.
        Prims.Box(world, "Torso", body.Transform, new Vector3(0f, 0.35f * height, 0f), new Vector3(0.6f, 0.7f * height, 0.35f), shirt);
        var head = Prims.Shape(world, "Head", body.Transform, MeshShape.Sphere, new Vector3(0f, 0.95f * height, 0f),
            new Vector3(0.45f), skin);
        var leftArm = Limb(world, "Left Arm", body.Transform, new Vector3(-0.4f, 0.65f * height, 0f), 0.6f * height, 0.16f, shirt, skin);
        var rightArm = Limb(world, "Right Arm", body.Transform, new Vector3(0.4f, 0.65f * height, 0f), 0.6f * height, 0.16f, shirt, skin);
        var leftLeg = Limb(world, "Left Leg", model.Transform, new Vector3(-0.16f, hips, 0f), hips, 0.22f, pants, pants);
        var rightLeg = Limb(world, "Right Leg", model.Transform, new Vector3(0.16f, hips, 0f), hips, 0.22f, pants, pants);
        extras(world, body.Transform, head.Transform);

        var animator = model.AddComponent<Animator>();
        animator.AddState("Run", 0.5f).AddState("Idle", 1.6f).AddState("Falling Down", 1f);
        var pose = model.AddComponent<RunnerPose>();
        pose.animator = animator;
        pose.body = body.Transform;
        pose.leftLeg = leftLeg;
        pose.rightLeg = rightLeg;
        pose.leftArm = leftArm;
        pose.rightArm = rightArm;
        // This is the value that placed the body node, so pose and model share one rest height.
        pose.bodyHeight = hips;
        model.SetActive(false);
        return new Character(model, animator);
    }

    /// <summary>A limb hanging from its pivot, with a hand or foot at the end.</summary>
    private static Transform Limb(World world, string name, Transform parent, Vector3 pivot, float length, float thickness,
        Color color, Color end)
    {
        // The joint sits at the shoulder or hip and the segment is centred half a length below it,
        // so turning the joint swings the whole limb from its top.
        var joint = Prims.Node(world, name, parent, pivot);
        Prims.Box(world, "Segment", joint.Transform, new Vector3(0f, -length * 0.5f, 0f), new Vector3(thickness, length, thickness), color);
        Prims.Box(world, "End", joint.Transform, new Vector3(0f, -length, 0.03f), new Vector3(thickness * 1.1f, thickness * 0.7f, thickness * 1.4f), end);
        return joint.Transform;
    }

    private static void Pirn(World world, Transform body, Transform head)
    {
        Prims.Box(world, "Hair", head, new Vector3(0f, 0.3f, -0.05f), new Vector3(1.05f, 0.4f, 1.05f), Color.FromBytes(40, 25, 15));
        // Slightly larger than the 0.6 by 0.35 torso, so the belt stands out 0.01 on each side
        // instead of being buried.
        Prims.Box(world, "Belt", body, new Vector3(0f, 0.05f, 0f), new Vector3(0.62f, 0.08f, 0.37f), Color.FromBytes(30, 30, 30));
    }

    private static void Suvane(World world, Transform body, Transform head)
    {
        Prims.Box(world, "Hair", head, new Vector3(0f, -0.1f, -0.35f), new Vector3(1.1f, 1.5f, 0.4f), Color.FromBytes(250, 220, 120));
        Prims.Shape(world, "Skirt", body, MeshShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.8f, 0.25f, 0.6f),
            Color.FromBytes(200, 120, 230));
    }

    private static void Qo(World world, Transform body, Transform head)
    {
        // At this character's height of 0.85 the torso's centre is at 0.2975, so 0.3 centres the
        // belly on it; the 0.12 forward offset makes it bulge out of the front.
        Prims.Shape(world, "Belly", body, MeshShape.Sphere, new Vector3(0f, 0.3f, 0.12f), new Vector3(0.7f, 0.6f, 0.4f),
            Color.FromBytes(180, 240, 150));
        Prims.Shape(world, "Antenna", head, MeshShape.Cylinder, new Vector3(0f, 0.7f, 0f), new Vector3(0.08f, 0.6f, 0.08f),
            Color.FromBytes(30, 30, 30));
        Prims.Shape(world, "Antenna Tip", head, MeshShape.Sphere, new Vector3(0f, 1.05f, 0f), new Vector3(0.25f),
            Color.FromBytes(255, 60, 60));
    }

    private static void Kemi(World world, Transform body, Transform head)
    {
        Prims.Box(world, "Cap", head, new Vector3(0f, 0.35f, 0f), new Vector3(1.05f, 0.35f, 1.05f), Color.FromBytes(210, 40, 40));
        Prims.Box(world, "Brim", head, new Vector3(0f, 0.22f, 0.55f), new Vector3(0.9f, 0.08f, 0.5f), Color.FromBytes(210, 40, 40));
        // Spans z from -0.425 to -0.175, so its front face rests against the back of the torso.
        Prims.Box(world, "Backpack", body, new Vector3(0f, 0.4f, -0.3f), new Vector3(0.5f, 0.55f, 0.25f), Color.FromBytes(60, 120, 200));
    }
}
