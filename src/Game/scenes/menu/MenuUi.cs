/*
 * Creates menu UI objects in one World, which the constructor stores and the methods use. Elements
 * with a fixed size go through Box, which places them by anchor, size and offset; canvases,
 * stretched boxes and captions fill their parent instead. Buttons and toggles combine a box, a
 * background Image, the control and a Caption. The methods return the new object or component, so
 * callers can adjust it further.
 */
using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>
/// Builds the menu's UI objects: canvases, panels, labels, pictures, buttons and toggles, each laid out by
/// anchor in the canvas's 1280 x 720 reference pixels (y grows downwards).
/// </summary>
internal sealed class MenuUi
{
    public static readonly Color PanelColor = Color.FromBytes(20, 32, 60, 225);
    public static readonly Color ButtonColor = Color.FromBytes(255, 170, 40);
    public static readonly Color SecondaryColor = Color.FromBytes(70, 130, 210);
    public static readonly Color CloseColor = Color.FromBytes(200, 70, 70);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public MenuUi(World world) => World = world;

    public World World { get; }

    /// <summary>
    /// Takes no parent, unlike the other builders, so a canvas is the root of its own tree;
    /// sortOrder is passed on to the Canvas component.
    /// </summary>
    public GameObject Canvas(string name, int sortOrder)
    {
        var canvas = World.CreateObject(name);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        canvas.AddComponent<UiRect>().Stretch();
        return canvas;
    }

    /// <summary>A panel centred in its parent, hidden unless asked.</summary>
    public GameObject Panel(GameObject parent, string name, Vector2 size, bool active = false)
    {
        var panel = Box(parent, name, Centre, size);
        panel.AddComponent<Image>().Color = PanelColor;
        if (!active) panel.SetActive(false);
        return panel;
    }

    public GameObject Stretched(GameObject parent, string name)
    {
        var box = World.CreateObject(name, parent.Transform);
        box.AddComponent<UiRect>().Stretch();
        return box;
    }

    /// <summary>
    /// The offset is counted from the anchor point with y downwards, so elements anchored to the
    /// right or bottom need negative offsets to move inwards.
    /// </summary>
    public GameObject Box(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var box = World.CreateObject(name, parent.Transform);
        box.AddComponent<UiRect>().Place(anchor, size, offset);
        return box;
    }

    /// <summary>
    /// Places a label in a box of its own; Caption is the variant that fills an existing control.
    /// </summary>
    public Label Text(GameObject parent, string name, string text, Vector2 anchor, Vector2 size, Vector2 offset = default,
        float fontSize = 28f)
    {
        var label = Box(parent, name, anchor, size, offset).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    public Image Picture(GameObject parent, string name, Vector2 anchor, Vector2 size, Color color, Vector2 offset = default,
        Sprite? sprite = null)
    {
        var image = Box(parent, name, anchor, size, offset).AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        // Pictures are decoration, so they let the pointer through; otherwise an icon lying on a
        // button would take its presses.
        image.BlocksPointer = false;
        return image;
    }

    public Button Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 offset,
        Action? onClick, Color? color = null)
    {
        var box = Box(parent, name, anchor, size, offset);
        box.AddComponent<Image>().Color = color ?? ButtonColor;
        var button = box.AddComponent<Button>();
        // A null handler is allowed and leaves OnClick without a listener, so the caller can add
        // one later to the returned button.
        if (onClick is not null) button.OnClick.AddListener(onClick);
        // An empty caption creates no label, which leaves room for a caller's own content.
        // Otherwise the font is half the button's height, so a button 48 high gets size 24.
        if (caption.Length > 0) Caption(box, caption, size.Y * 0.5f);
        return button;
    }

    /// <summary>A close button in the panel's top-right corner.</summary>
    public Button Close(GameObject panel, Action onClick) =>
        Button(panel, "CloseButton", "X", new Vector2(1f, 0f), new Vector2(48f, 48f), new Vector2(-12f, 12f), onClick, CloseColor);

    public Toggle Toggle(GameObject parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 offset,
        Action onChanged)
    {
        var box = Box(parent, name, anchor, size, offset);
        box.AddComponent<Image>().Color = SecondaryColor;
        var toggle = box.AddComponent<Toggle>();
        // The new value is dropped before onChanged runs, so the handler must read the toggle or
        // keep its own state. It also runs for each change the toggle reports, whichever way it
        // went.
        toggle.OnValueChanged.AddListener(_ => onChanged());
        Caption(box, caption, size.Y * 0.45f);
        return toggle;
    }

    /// <summary>
    /// The label stretches over its parent, so it follows the control's size; only the font size
    /// has to be chosen by the caller.
    /// </summary>
    public Label Caption(GameObject parent, string text, float fontSize, string name = "Text")
    {
        var label = World.CreateObject(name, parent.Transform).AddComponent<Label>();
        label.GameObject.AddComponent<UiRect>().Stretch();
        label.Text = text;
        label.FontSize = fontSize;
        return label;
    }

    /// <summary>A caption filling its parent that starts hidden or shown; the components swap such captions.</summary>
    public GameObject SwapCaption(GameObject parent, string name, string text, float fontSize, bool active)
    {
        // Returns the object rather than the label, because swapping works by switching objects on
        // and off. Two captions under one parent cover the same area, so only one should be active
        // at a time.
        var caption = Caption(parent, text, fontSize, name).GameObject;
        caption.SetActive(active);
        return caption;
    }
}
