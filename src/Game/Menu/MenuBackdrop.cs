/*
 * Builds the still objects of the menu world out of simple coloured shapes, each made by Block
 * under a parent object. The camera and sun, the scenery and the holiday pieces come from separate
 * builders that don't call one another, so the decorations can be left out without changing the
 * rest. They do share one coordinate frame: the podium is at the origin, the camera at positive z,
 * and the trees and coins at negative z, behind the characters.
 */
using YelkRun.Engine.Rendering;

namespace YelkRun.Menu;

/// <summary>
/// The 3D world behind the menu: camera, sun, a meadow with the start of the track, trees and coins, and the
/// holiday decorations; the characters stand at the origin facing the camera.
/// </summary>
internal static class MenuBackdrop
{
    /// <summary>
    /// Returns the sun as well as registering it with the world's rendering, since MoodBuilder.Sky
    /// needs a Light to hand to the sky changer.
    /// </summary>
    public static Light BuildCameraAndSun(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.Position = new Vector3(0f, 1.9f, 5.2f);
        // The yaw of 180 turns the view from z 5.2 back toward the origin. The pitch of 8 lowers
        // it by about 0.73 over that distance, so it crosses the podium at a height near 1.17.
        camera.Transform.EulerAnglesWorld = new Vector3(8f, 180f, 0f);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.Background = SkyArt.DaySky.Horizon;

        var sunObject = world.CreateObject("Sun");
        sunObject.Transform.EulerAnglesWorld = new Vector3(50f, 150f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.Color = SkyArt.DaySun;
        world.Rendering.Sun = sun;
        world.Rendering.AmbientColor = Color.FromBytes(120, 125, 140);
        return sun;
    }

    public static void BuildScenery(World world)
    {
        var scenery = world.CreateObject("Scenery");
        Block(world, scenery, "Ground", MeshShape.Plane, new(0f, 0f, -30f), new(120f, 1f, 120f), Color.FromBytes(110, 175, 90));
        // Lanes are 1.6 apart but 1.5 wide, which leaves a 0.1 strip of ground between them. The
        // coins below repeat the 1.6 spacing, so change both together.
        for (var lane = -1; lane <= 1; lane++)
        {
            Block(world, scenery, $"Lane{lane + 1}", MeshShape.Box, new(lane * 1.6f, 0.02f, -25f), new(1.5f, 0.04f, 60f),
                Color.FromBytes(150, 150, 160));
        }
        Block(world, scenery, "Podium", MeshShape.Cylinder, new(0f, 0.05f, 0f), new(1.6f, 0.1f, 1.6f), Color.FromBytes(245, 235, 210));

        // The two arrays are read in pairs and the loop counts by treeX, so treeZ needs an entry
        // for each x.
        float[] treeX = { -5f, 4.5f, -7f, 7f, -4f, 5.5f, -9f, 9.5f };
        float[] treeZ = { -4f, -6f, -12f, -14f, -22f, -26f, -34f, -40f };
        for (var i = 0; i < treeX.Length; i++) Tree(world, scenery, i, new Vector3(treeX[i], 0f, treeZ[i]));
        for (var i = 0; i < 6; i++)
        {
            // Coins go left, middle, right, each 3 further back: coin 4 has 4 % 3 - 1 = 0, so it
            // stands in the middle lane at z -18. The quarter turn about x stands the flat disc on
            // its edge.
            Block(world, scenery, $"Coin{i}", MeshShape.Cylinder, new((i % 3 - 1) * 1.6f, 0.7f, -6f - i * 3f),
                new(0.45f, 0.06f, 0.45f), MenuArt.Coin).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        }
    }

    /// <summary>Decorations that only stand in the holiday season: a dressed tree and presents by the podium.</summary>
    public static void BuildHolidayDecorations(World world)
    {
        var holder = world.CreateObject("HolidayDecorations");
        holder.AddComponent<HolidayHolder>();
        Block(world, holder, "PineLow", MeshShape.Sphere, new(-2.6f, 0.7f, -1.5f), new(1.3f, 1.2f, 1.3f), Color.FromBytes(30, 110, 60));
        Block(world, holder, "PineHigh", MeshShape.Sphere, new(-2.6f, 1.6f, -1.5f), new(0.9f, 1f, 0.9f), Color.FromBytes(35, 125, 70));
        Block(world, holder, "Star", MeshShape.Sphere, new(-2.6f, 2.25f, -1.5f), new(0.25f, 0.25f, 0.25f), Color.FromBytes(255, 230, 80));
        Color[] baubles = { Color.Red, Color.FromBytes(80, 160, 255), Color.FromBytes(255, 210, 60), Color.FromBytes(240, 240, 255) };
        for (var i = 0; i < 8; i++)
        {
            // Eight baubles circle the tree in 45 degree steps while height and radius cycle
            // through three rings, narrower toward the top. Bauble 4 is at 180 degrees, height
            // 1.05 and radius 0.55, and takes colour 0 again.
            var angle = i * MathF.PI / 4f;
            var height = 0.6f + (i % 3) * 0.45f;
            var radius = 0.7f - (i % 3) * 0.15f;
            Block(world, holder, $"Bauble{i}", MeshShape.Sphere,
                new(-2.6f + MathF.Cos(angle) * radius, height, -1.5f + MathF.Sin(angle) * radius), new(0.14f, 0.14f, 0.14f),
                baubles[i % baubles.Length]);
        }
        Block(world, holder, "GiftRed", MeshShape.Box, new(2.2f, 0.25f, -0.8f), new(0.5f, 0.5f, 0.5f), Color.FromBytes(210, 40, 50));
        Block(world, holder, "GiftBlue", MeshShape.Box, new(2.7f, 0.18f, -1.3f), new(0.36f, 0.36f, 0.36f), Color.FromBytes(40, 90, 210));
    }

    private static void Tree(World world, GameObject parent, int index, Vector3 at)
    {
        Block(world, parent, $"Trunk{index}", MeshShape.Cylinder, at + new Vector3(0f, 0.8f, 0f), new(0.35f, 1.6f, 0.35f),
            Color.FromBytes(120, 80, 45));
        // Green rises by 8 per tree, up to 196 for index 7. From index 15 the sum passes 255 and
        // the byte cast would wrap it to a dark value.
        Block(world, parent, $"Crown{index}", MeshShape.Sphere, at + new Vector3(0f, 2.2f, 0f), new(1.8f, 1.8f, 1.8f),
            Color.FromBytes(50, (byte)(140 + index * 8), 60));
    }

    private static GameObject Block(World world, GameObject parent, string name, MeshShape shape, Vector3 position, Vector3 size,
        Color color) => Prims.Shape(world, name, parent.Transform, shape, position, size, color);
}
