using YelkRun.Platform.Objects;
using YelkRun.Platform.Runtime;

namespace YelkRun.Platform.UI;

/// <summary>
/// Pointer input for the UI toolkit. The host reports the pointer in window pixels; once per frame the system
/// finds the top-most control under it and clicks a button, toggle or dropdown when the pointer is released over
/// the same control it was pressed on. Canvases with a higher sort order, and later elements of a tree, lie on
/// top; an image that blocks the pointer hides whatever lies below it.
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private readonly List<Canvas> _drawOrder = new();
    private float _x;
    private float _y;
    private bool _down;
    private bool _wasDown;

    internal UiSystem(World world) => _world = world;

    /// <summary>The interactable control under the pointer at the last frame, for hover tints.</summary>
    public Component? Hovered { get; private set; }

    /// <summary>The control the pointer went down on and is still held over, for pressed tints.</summary>
    public Component? Pressed { get; private set; }

    public void SetPointer(float x, float y, bool down)
    {
        _x = x;
        _y = y;
        _down = down;
    }

    /// <summary>
    /// Active canvases from the bottom one to the top one (stable for equal sort orders). The list is reused by the
    /// next call, so read it before asking again.
    /// </summary>
    public IReadOnlyList<Canvas> CanvasesInDrawOrder()
    {
        _drawOrder.Clear();
        var canvases = _world.Tracked<Canvas>();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var at = _drawOrder.Count;
            while (at > 0 && _drawOrder[at - 1].SortOrder > canvas.SortOrder) at--;
            _drawOrder.Insert(at, canvas);
        }
        return _drawOrder;
    }

    /// <summary>The interactable button, toggle or dropdown that a press at this window position would reach, or null.</summary>
    public Component? ControlAt(float x, float y)
    {
        var screen = _world.Screen;
        var scale = UiLayout.ScaleFactor(screen.Width, screen.Height);
        if (scale <= 0f) return null;
        var canvasBox = UiLayout.CanvasBox(screen.Width, screen.Height);
        var canvases = CanvasesInDrawOrder();
        var refX = x / scale;
        var refY = y / scale;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(canvases[i].GameObject, canvasBox, refX, refY, isRoot: true);
            if (hit.Decided) return hit.Control;
        }
        return null;
    }

    internal void Step()
    {
        var pressedNow = _down && !_wasDown;
        var releasedNow = !_down && _wasDown;
        _wasDown = _down;
        var under = ControlAt(_x, _y);
        Hovered = under;
        if (pressedNow) Pressed = under;
        if (!releasedNow)
        {
            if (Pressed is not null && !Pressed.IsLive()) Pressed = null;
            return;
        }
        var pressed = Pressed;
        Pressed = null;
        if (under is null || !ReferenceEquals(under, pressed)) return;
        try
        {
            Click(under);
        }
        catch (Exception failure)
        {
            _world.Log.Exception(failure);
        }
    }

    private static void Click(Component control)
    {
        switch (control)
        {
            case Button button: button.Click(); break;
            case Toggle toggle: toggle.Click(); break;
            case Dropdown dropdown: dropdown.Click(); break;
        }
    }

    /// <summary>Later children are drawn over earlier ones and over their parent, so they are tested first.</summary>
    private static Hit HitTree(GameObject element, UiBox parentBox, float x, float y, bool isRoot)
    {
        if (!element.ActiveInHierarchy || element.IsDestroyed) return default;
        if (!isRoot && element.GetComponent<Canvas>() is not null) return default;
        var box = isRoot ? parentBox : UiLayout.Resolve(element, parentBox);
        var children = element.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTree(children[i].GameObject, box, x, y, isRoot: false);
            if (hit.Decided) return hit;
        }
        if (isRoot || !box.Contains(x, y) || !CatchesPointer(element)) return default;
        return new Hit(true, OwningControl(element));
    }

    private static bool CatchesPointer(GameObject element) =>
        element.GetComponent<Image>() is { IsActiveAndEnabled: true, BlocksPointer: true } ||
        ControlOn(element) is not null;

    /// <summary>A press on a control's image or on one of its parts belongs to the nearest control above it.</summary>
    private static Component? OwningControl(GameObject element)
    {
        for (var node = element.Transform; node is not null; node = node.Parent)
        {
            if (ControlOn(node.GameObject) is { } control) return IsInteractable(control) ? control : null;
            if (node.GameObject.GetComponent<Canvas>() is not null) break;
        }
        return null;
    }

    private static Component? ControlOn(GameObject element)
    {
        if (element.GetComponent<Button>() is { IsActiveAndEnabled: true } button) return button;
        if (element.GetComponent<Toggle>() is { IsActiveAndEnabled: true } toggle) return toggle;
        if (element.GetComponent<Dropdown>() is { IsActiveAndEnabled: true } dropdown) return dropdown;
        return null;
    }

    private static bool IsInteractable(Component control) => control switch
    {
        Button button => button.Interactable,
        Toggle toggle => toggle.Interactable,
        Dropdown dropdown => dropdown.Interactable,
        _ => false,
    };

    private readonly record struct Hit(bool Decided, Component? Control);
}
