/*
 * Fills a world with a fixed backdrop and a one-button menu in a single pass, using the SceneKit
 * builders. Build returns nothing and keeps no state; what happens later comes from what it
 * attached. SaveSummaryLabel writes the totals, and the Play button's listener loads
 * GameScenes.Game.
 */
using YelkRun.Platform.Rendering;

namespace YelkRun;

/// <summary>Scene 0 until the real menu exists: a few primitives, the saved totals and a way to the run.</summary>
internal static class MainMenuPlaceholder
{
    public static void Build(World world)
    {
        SceneKit.SaveHolder(world);
        world.Rendering.FogEnabled = false;
        SceneKit.Camera(world, new Vector3(0f, 2.5f, -6f), new Vector3(12f, 0f, 0f), Color.FromBytes(120, 180, 235));

        SceneKit.Primitive(world, "Ground", MeshShape.Plane, new Vector3(0f, 0f, 6f), new Vector3(30f, 1f, 30f),
            Color.FromBytes(96, 160, 90));
        // Height 0.6 is half of the 1.2 size, so the crate rests on the ground at y = 0; the ball
        // does the same with 0.75 and 1.5.
        SceneKit.Primitive(world, "Crate", MeshShape.Box, new Vector3(-2.2f, 0.6f, 2f), new Vector3(1.2f, 1.2f, 1.2f),
            Color.FromBytes(200, 70, 60), eulerDegrees: new Vector3(0f, 30f, 0f));
        SceneKit.Primitive(world, "Ball", MeshShape.Sphere, new Vector3(0f, 0.75f, 3f), new Vector3(1.5f, 1.5f, 1.5f),
            Color.FromBytes(70, 110, 210));
        SceneKit.Primitive(world, "Coin", MeshShape.Cylinder, new Vector3(2.2f, 0.8f, 2f), new Vector3(1f, 0.15f, 1f),
            Color.FromBytes(250, 200, 40), eulerDegrees: new Vector3(90f, 0f, 0f));

        var canvas = SceneKit.Canvas(world);
        SceneKit.Label(canvas, "Title", "YelkRun", new Vector2(0.5f, 0f), new Vector2(800f, 120f), new Vector2(0f, 40f), 96f);
        var summary = SceneKit.Label(canvas, "Save Summary", "", new Vector2(0.5f, 0f), new Vector2(800f, 60f),
            new Vector2(0f, 170f), 40f);
        // SaveSummaryLabel looks for a Label on its own object, so it must be added here and not
        // to the canvas; without one it returns and the text stays empty.
        summary.GameObject.AddComponent<SaveSummaryLabel>();
        SceneKit.Button(canvas, "Play Button", "Play", new Vector2(0.5f, 1f), new Vector2(320f, 100f), new Vector2(0f, -60f),
            Color.FromBytes(255, 170, 40), () => world.Scenes.LoadScene(GameScenes.Game));
    }
}
