using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;

namespace YelkRun.Shared;

/// <summary>
/// Builds the scenes' UI objects: canvases, panels, labels, pictures, buttons and toggles, each laid out by anchor
/// in the canvas's 1280 x 720 reference pixels (y grows downwards). Words a player reads are given as keys of the
/// "UI" table and follow the language; <see cref="Field"/> and <see cref="Plain"/> hold fixed texts. The menu builds
/// through an instance (its captions sit on a child "Text"); the run's interface uses the static helpers (its
/// captions sit on the control itself, where its components look for them).
/// </summary>
internal sealed class UiKit
{
    public const string Table = "UI";

    /// <summary>Opaque, so nothing below a panel shows through it.</summary>
    public static readonly Color PanelColor = Color.FromBytes(20, 32, 60);
    /// <summary>The backing of one entry inside a panel (a store item, an outfit).</summary>
    public static readonly Color EntryColor = Color.FromBytes(35, 55, 95);
    public static readonly Color ButtonColor = Color.FromBytes(255, 170, 40);
    public static readonly Color SecondaryColor = Color.FromBytes(70, 130, 210);
    public static readonly Color CloseColor = Color.FromBytes(200, 70, 70);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static readonly Color Ink = Color.White;
    public static readonly Color RunPanelColor = new(0.08f, 0.1f, 0.16f, 0.82f);
    public static readonly Color RunButtonColor = Color.FromBytes(40, 140, 220);

    public UiKit(World world) => World = world;

    public World World { get; }

    /// <summary>The menu's panels, one shown at a time; <see cref="Panel"/> joins every panel it makes.</summary>
    public MenuPanelGroup Panels { get; } = new();

    /// <summary>Room kept clear on each side of the panel area for the main page's columns (stats left, buttons right).</summary>
    public const float PanelAreaLeft = 290f;
    public const float PanelAreaRight = 270f;

    /// <summary>
    /// Where panels open: the canvas between the main page's two columns, so a panel and its close button never
    /// lie on a menu button, at any window width: 700 x 688 at the smallest.
    /// </summary>
    public GameObject PanelArea(GameObject canvas)
    {
        var area = World.CreateObject("PanelArea", canvas.Transform);
        var rect = area.AddComponent<UiRect>().Stretch(16f);
        rect.SizeDelta = new Vector2(-(PanelAreaLeft + PanelAreaRight), rect.SizeDelta.Y);
        rect.AnchoredPosition = new Vector2((PanelAreaLeft - PanelAreaRight) / 2f, 0f);
        return area;
    }

    public GameObject Canvas(string name, int sortOrder) => Canvas(World, name, sortOrder);

    /// <summary>
    /// A panel of the group at the top middle of its parent (the panel area), hidden unless asked. Up to 700 x 560
    /// it covers the title and leaves the Play button below it in view.
    /// </summary>
    public GameObject Panel(GameObject parent, string name, Vector2 size, bool active = false) =>
        Panel(parent, name, new Vector2(0.5f, 0f), size, Vector2.Zero, active);

    /// <summary>A panel of the group pinned at an anchor of its parent, hidden unless asked.</summary>
    public GameObject Panel(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, bool active = false)
    {
        var panel = Box(parent, name, anchor, size, offset);
        panel.AddComponent<Image>().Color = PanelColor;
        if (!active) panel.SetActive(false);
        Panels.Join(panel);
        return panel;
    }

    public GameObject Stretched(GameObject parent, string name)
    {
        var box = World.CreateObject(name, parent.Transform);
        box.AddComponent<UiRect>().Stretch();
        return box;
    }

    public GameObject Box(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default,
        Vector2? pivot = null)
    {
        var box = World.CreateObject(name, parent.Transform);
        box.AddComponent<UiRect>().Place(anchor, size, offset, pivot);
        return box;
    }

    /// <summary>A label showing the entry of this key in the selected language.</summary>
    public Label Text(GameObject parent, string name, string key, Vector2 anchor, Vector2 size, Vector2 offset = default,
        float fontSize = 28f) => Localize(Field(parent, name, anchor, size, offset, fontSize), key);

    /// <summary>A label whose text the components or the scene set: numbers, names, the version.</summary>
    public Label Field(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, float fontSize = 28f)
    {
        var label = Box(parent, name, anchor, size, offset).AddComponent<Label>();
        label.FontSize = fontSize;
        return label;
    }

    public Image Picture(GameObject parent, string name, Vector2 anchor, Vector2 size, Color color, Vector2 offset = default,
        Sprite? sprite = null)
    {
        var image = Box(parent, name, anchor, size, offset).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.BlocksPointer = false;
        return image;
    }

    /// <summary>A button captioned with the entry of this key; an empty key leaves it without a caption.</summary>
    public Button Button(GameObject parent, string name, string key, Vector2 anchor, Vector2 size, Vector2 offset,
        Action? onClick, Color? color = null, Sprite? sprite = null)
    {
        var box = Box(parent, name, anchor, size, offset);
        var image = box.AddComponent<Image>();
        (image.Color, image.Sprite) = (color ?? ButtonColor, sprite);
        var button = box.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        if (key.Length > 0) Caption(box, key, size.Y * 0.5f);
        return button;
    }

    /// <summary>A close button in the panel's top-right corner.</summary>
    public Button Close(GameObject panel, Action onClick)
    {
        var close = Button(panel, "CloseButton", "", new Vector2(1f, 0f), new Vector2(48f, 48f), new Vector2(-12f, 12f), onClick,
            CloseColor);
        Plain(close.GameObject, "X", 24f);
        return close;
    }

    public Toggle Toggle(GameObject parent, string name, string key, Vector2 anchor, Vector2 size, Vector2 offset,
        Action onChanged)
    {
        var box = Box(parent, name, anchor, size, offset);
        box.AddComponent<Image>().Color = SecondaryColor;
        var toggle = box.AddComponent<Toggle>();
        toggle.OnValueChanged.AddListener(_ => onChanged());
        Caption(box, key, size.Y * 0.45f);
        return toggle;
    }

    /// <summary>A caption filling its parent, showing the entry of this key.</summary>
    public Label Caption(GameObject parent, string key, float fontSize, string name = "Text") =>
        Localize(Plain(parent, "", fontSize, name), key);

    /// <summary>A caption filling its parent with a fixed text.</summary>
    public Label Plain(GameObject parent, string text, float fontSize, string name = "Text")
    {
        var label = World.CreateObject(name, parent.Transform).AddComponent<Label>();
        label.GameObject.AddComponent<UiRect>().Stretch();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>A caption filling its parent that starts hidden or shown; the components swap such captions.</summary>
    public GameObject SwapCaption(GameObject parent, string name, string key, float fontSize, bool active)
    {
        var caption = Caption(parent, key, fontSize, name).GameObject;
        caption.SetActive(active);
        return caption;
    }

    // ----- the run's interface -----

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
        var element = Panel(world, name, parent, anchor, size, offset, color ?? RunButtonColor);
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
        localized.Table = Table;
        localized.Key = key;
        return component;
    }
}
