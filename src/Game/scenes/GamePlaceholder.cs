/*
 * Lays out a static run scene from primitives, with a Back button that loads the main menu. Build
 * makes the save holder, fog, camera, player figure and canvas, and calls BuildSection once for
 * each section index. Each section hangs its pieces from its own root, so their positions are
 * relative to the start of that section.
 */
using YelkRun.Platform.Rendering;

namespace YelkRun;

/// <summary>Scene 1 until the real run exists: a straight track of sections with obstacles and coins.</summary>
internal static class GamePlaceholder
{
    private const int Sections = 6;
    private const float SectionLength = 20f;
    /// <summary>
    /// Section 0 spans z -10 to 10, which puts the player at z 0 in its middle; the sixth section
    /// ends at z 110.
    /// </summary>
    private const float TrackStart = -10f;
    private static ReadOnlySpan<float> Lanes => [-2f, 0f, 2f];

    public static void Build(World world)
    {
        SceneKit.SaveHolder(world);
        world.Rendering.FogEnabled = true;
        world.Rendering.FogDensity = 0.012f;
        world.Rendering.FogColor = Color.FromBytes(175, 205, 235);
        SceneKit.Camera(world, new Vector3(0f, 4f, -7f), new Vector3(18f, 0f, 0f), Color.FromBytes(175, 205, 235));

        SceneKit.Primitive(world, "Player", MeshShape.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.8f, 1.8f, 0.8f),
            Color.FromBytes(70, 110, 210));
        for (var section = 0; section < Sections; section++) BuildSection(world, section);

        var canvas = SceneKit.Canvas(world);
        SceneKit.Button(canvas, "Back Button", "Back", new Vector2(0f, 0f), new Vector2(200f, 80f), new Vector2(24f, 24f),
            Color.FromBytes(60, 60, 70, 220), () => world.Scenes.LoadScene(GameScenes.MainMenu));
    }

    private static void BuildSection(World world, int index)
    {
        var root = world.CreateObject($"Section {index}");
        root.Transform.Position = new Vector3(0f, 0f, TrackStart + index * SectionLength);
        var shade = index % 2 == 0 ? Color.FromBytes(150, 150, 160) : Color.FromBytes(130, 130, 142);
        // Centred 0.1 below zero with a thickness of 0.2, so the walking surface lies at y 0.
        SceneKit.Primitive(world, "Floor", MeshShape.Box, new Vector3(0f, -0.1f, SectionLength / 2f),
            new Vector3(6.5f, 0.2f, SectionLength), shade, root.Transform);
        SceneKit.Primitive(world, "Left Wall", MeshShape.Box, new Vector3(-3.5f, 0.4f, SectionLength / 2f),
            new Vector3(0.4f, 0.8f, SectionLength), Color.FromBytes(90, 90, 100), root.Transform);
        SceneKit.Primitive(world, "Right Wall", MeshShape.Box, new Vector3(3.5f, 0.4f, SectionLength / 2f),
            new Vector3(0.4f, 0.8f, SectionLength), Color.FromBytes(90, 90, 100), root.Transform);
        // The player stands in section 0, so it gets no obstacle or coins.
        if (index == 0) return;

        // Sections 1 to 5 block lanes 1, 2, 0, 1, 2, which are x 0, 2, -2, 0, 2.
        var blocked = index % Lanes.Length;
        SceneKit.Primitive(world, "Obstacle", MeshShape.Box, new Vector3(Lanes[blocked], 0.75f, 10f),
            new Vector3(1.6f, 1.5f, 1f), Color.FromBytes(210, 60, 50), root.Transform);
        // The next lane, wrapping round, so coins never share the obstacle's lane: blocked 2 gives
        // open 0.
        var open = (blocked + 1) % Lanes.Length;
        for (var coin = 0; coin < 4; coin++)
        {
            // Coins sit at z 4, 7, 10 and 13 within the section; the quarter turn about x stands
            // the flat cylinder on its edge.
            SceneKit.Primitive(world, "Coin", MeshShape.Cylinder, new Vector3(Lanes[open], 0.8f, 4f + coin * 3f),
                new Vector3(0.7f, 0.1f, 0.7f), Color.FromBytes(250, 200, 40), root.Transform, new Vector3(90f, 0f, 0f));
        }
    }
}
