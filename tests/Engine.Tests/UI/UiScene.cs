using System.Numerics;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Runtime;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.UI;

/// <summary>Builds small UI trees for the tests and presses the pointer as a player would.</summary>
internal static class UiScene
{
    /// <summary>An empty world that has run its first frame.</summary>
    public static TestWorld Started()
    {
        var test = new TestWorld(_ => { });
        test.Step();
        return test;
    }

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
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public static Image Panel(GameObject parent, float x, float y, float width, float height)
    {
        var gameObject = parent.World.CreateObject("Panel", parent.Transform);
        gameObject.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(width, height), new Vector2(x, y), Vector2.Zero);
        return gameObject.AddComponent<Image>();
    }

    /// <summary>
    /// A 200x40 dropdown with its top-left corner at (x, y), whose list opens below it with one 200x40 item per
    /// option (a toggle over a label).
    /// </summary>
    public static Dropdown Dropdown(GameObject parent, float x, float y, params string[] options)
    {
        var world = parent.World;
        var root = world.CreateObject("Dropdown", parent.Transform);
        root.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(200f, 40f), new Vector2(x, y));
        root.AddComponent<Image>();
        var dropdown = root.AddComponent<Dropdown>();
        var template = world.CreateObject("Template", root.Transform);
        template.AddComponent<UiRect>().Place(new Vector2(0f, 1f), new Vector2(200f, 40f), pivot: Vector2.Zero);
        template.AddComponent<Image>();
        template.SetActive(false);
        var item = world.CreateObject("Item", template.Transform);
        item.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(200f, 40f));
        item.AddComponent<Toggle>();
        dropdown.Template = template;
        dropdown.ItemTemplate = item;
        dropdown.ItemText = world.CreateObject("Item Label", item.Transform).AddComponent<Label>();
        dropdown.CaptionText = world.CreateObject("Label", root.Transform).AddComponent<Label>();
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>A 300x50 input field with its top-left corner at (x, y), with a text label and a placeholder.</summary>
    public static InputField Field(GameObject parent, float x, float y)
    {
        var world = parent.World;
        var root = world.CreateObject("Field", parent.Transform);
        root.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(300f, 50f), new Vector2(x, y));
        root.AddComponent<Image>();
        var field = root.AddComponent<InputField>();
        field.TextComponent = world.CreateObject("Text", root.Transform).AddComponent<Label>();
        field.Placeholder = world.CreateObject("Placeholder", root.Transform).AddComponent<Label>();
        return field;
    }

    /// <summary>A press and release both reported before one frame, as a touchpad's tap-to-click arrives.</summary>
    public static void QuickTap(TestWorld test, float x, float y)
    {
        test.World.Ui.SetPointer(x, y, down: true);
        test.World.Ui.SetPointer(x, y, down: false);
        test.Step();
    }

    public static void Tap(TestWorld test, float x, float y)
    {
        test.World.Ui.SetPointer(x, y, down: true);
        test.Step();
        test.World.Ui.SetPointer(x, y, down: false);
        test.Step();
    }
}
