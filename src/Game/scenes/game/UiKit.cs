using YelkRun.Platform.Localization;

namespace YelkRun;

/// <summary>Helpers for the run scene's interface: panels, labels, buttons and toggles laid out in reference pixels.</summary>
internal static class UiKit
{
    public static readonly Color Ink = Color.White;
    public static readonly Color PanelColor = new(0.08f, 0.1f, 0.16f, 0.82f);
    public static readonly Color ButtonColor = Color.FromBytes(40, 140, 220);

    public static GameObject Canvas(World world, string name, int sortOrder)
    {
        var canvas = world.CreateObject(name);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        canvas.AddComponent<UiRect>().Stretch();
        return canvas;
    }

    /// <summary>An element pinned at an anchor of its parent (fractions, 0,0 top-left) with a size and an offset.</summary>
    public static GameObject Element(World world, string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var element = world.CreateObject(name, parent);
        element.AddComponent<UiRect>().Place(anchor, size, offset);
        return element;
    }

    public static GameObject Panel(World world, string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, Color color)
    {
        var panel = Element(world, name, parent, anchor, size, offset);
        panel.AddComponent<Image>().Color = color;
        return panel;
    }

    /// <summary>A panel that fills its parent.</summary>
    public static GameObject Cover(World world, string name, Transform parent, Color color)
    {
        var cover = world.CreateObject(name, parent);
        cover.AddComponent<UiRect>().Stretch();
        var image = cover.AddComponent<Image>();
        image.Color = color;
        image.Roundness = 0f;
        return cover;
    }

    public static Label Text(World world, string name, Transform parent, string text, Vector2 anchor, Vector2 size,
        Vector2 offset, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var element = Element(world, name, parent, anchor, size, offset);
        var label = element.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Ink;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A label showing this key's entry of the "UI" table.</summary>
    public static Label Words(World world, string name, Transform parent, string key, Vector2 anchor, Vector2 size,
        Vector2 offset, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Localize(Text(world, name, parent, "", anchor, size, offset, fontSize, alignment), key);

    /// <summary>A button captioned with this key's entry; an empty key leaves the caption to the caller.</summary>
    public static Button Button(World world, string name, Transform parent, string key, Vector2 anchor, Vector2 size,
        Vector2 offset, Action onClick, Color? color = null)
    {
        var element = Panel(world, name, parent, anchor, size, offset, color ?? ButtonColor);
        var button = element.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var label = element.AddComponent<Label>();
        label.FontSize = Math.Min(34f, size.Y * 0.5f);
        label.Color = Ink;
        if (key.Length > 0) Localize(label, key);
        return button;
    }

    public static Toggle Toggle(World world, string name, Transform parent, string key, Vector2 anchor, Vector2 size,
        Vector2 offset, Action onChanged)
    {
        var element = Panel(world, name, parent, anchor, size, offset, Color.FromBytes(60, 70, 90));
        var toggle = element.AddComponent<Toggle>();
        toggle.OnValueChanged.AddListener(_ => onChanged());
        var label = element.AddComponent<Label>();
        label.FontSize = 28f;
        Localize(label, key);
        return toggle;
    }

    /// <summary>Keeps the label on the component's object on this entry of the "UI" table, in the selected language.</summary>
    public static T Localize<T>(T component, string key) where T : Component
    {
        var localized = component.GameObject.AddComponent<LocalizedLabel>();
        localized.Table = MenuUi.Table;
        localized.Key = key;
        return component;
    }
}
