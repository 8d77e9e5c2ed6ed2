/*
 * Builds small UI trees in a test world and simulates a tap on them. A canvas comes first, because
 * Button and Panel create their objects in the parent's world and under its transform. Tap then
 * moves the pointer through the world's UI and steps the test, and a clicked button adds its name
 * to the caller's list.
 */
using System.Numerics;
using YelkRun.Platform.Objects;
using YelkRun.Platform.Runtime;
using YelkRun.Platform.UI;

namespace YelkRun.Tests.UI;

/// <summary>Builds small UI trees for the tests and presses the pointer as a player would.</summary>
internal static class UiScene
{
    public static GameObject Canvas(World world, int sortOrder = 0)
    {
        var canvas = world.CreateObject($"Canvas{sortOrder}");
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A button with an image, pinned with its centre at (x, y) of a 1280x720 canvas.</summary>
    public static Button Button(GameObject parent, float x, float y, List<string> clicks, string name,
        float width = 200f, float height = 80f)
    {
        var gameObject = parent.World.CreateObject(name, parent.Transform);
        gameObject.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(width, height), new Vector2(x, y), new Vector2(0.5f, 0.5f));
        gameObject.AddComponent<Image>();
        var button = gameObject.AddComponent<Button>();
        // The list keeps the clicks in order, and a button clicked twice appears twice.
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public static Image Panel(GameObject parent, float x, float y, float width, float height)
    {
        var gameObject = parent.World.CreateObject("Panel", parent.Transform);
        // The zero vector here, where Button passes halves, makes (x, y) a corner of the panel,
        // not its centre.
        gameObject.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(width, height), new Vector2(x, y), Vector2.Zero);
        return gameObject.AddComponent<Image>();
    }

    public static void Tap(TestWorld test, float x, float y)
    {
        // One step runs with the pointer down and another after its release.
        test.World.Ui.SetPointer(x, y, down: true);
        test.Step();
        test.World.Ui.SetPointer(x, y, down: false);
        test.Step();
    }
}
