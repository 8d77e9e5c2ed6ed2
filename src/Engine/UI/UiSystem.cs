using YelkRun.Engine.Objects;
using YelkRun.Engine.Runtime;

namespace YelkRun.Engine.UI;

/// <summary>
/// Pointer and keyboard input for the UI toolkit. The host reports the pointer in window pixels and the keys
/// typed; once per frame the system finds the top-most control under the pointer and clicks it when the pointer
/// is released over the control it was pressed on: a button, a toggle, a dropdown (opening its list) or an
/// input field (taking the keyboard). A press outside an open dropdown list closes the list and goes no further;
/// a press anywhere but on the focused field ends its edit. Typed keys go to the focused field. Every press and
/// release the host reports counts in order, so a click both pressed and released between two frames still clicks.
/// </summary>
public sealed class UiSystem
{
    private readonly World _world;
    private readonly List<Canvas> _drawOrder = new();
    private readonly List<Dropdown> _openDropdowns = new();
    private readonly TypedKeys _keys = new();
    private readonly List<PointerChange> _pointerChanges = new();
    private float _x;
    private float _y;
    private bool _down;

    internal UiSystem(World world) => _world = world;

    /// <summary>The interactable control under the pointer at the last frame, for hover tints.</summary>
    public Component? Hovered { get; private set; }

    /// <summary>The control the pointer went down on and is still held over, for pressed tints.</summary>
    public Component? Pressed { get; private set; }

    /// <summary>The input field that typed keys go to, or null.</summary>
    public InputField? Focused { get; private set; }

    /// <summary>
    /// Where the pointer is and whether it is down. The host may call this several times a frame, once for each
    /// press and release in the order they came, each at its own position; the last call is where it stands now.
    /// </summary>
    public void SetPointer(float x, float y, bool down)
    {
        _x = x;
        _y = y;
        if (down != _down) _pointerChanges.Add(new PointerChange(x, y, down));
        _down = down;
    }

    /// <summary>A character typed this frame, in order with the other keys.</summary>
    public void Type(int codePoint) => _keys.Add(codePoint);

    public void PressBackspace() => _keys.Add(TypedKeys.Backspace);

    /// <summary>Ends the focused field's edit.</summary>
    public void PressEnter() => _keys.Add(TypedKeys.Enter);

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

    /// <summary>
    /// The dropdowns of this canvas whose lists are open, in the order their lists are drawn over the rest of the
    /// canvas (or of every canvas when null). The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<Dropdown> OpenDropdowns(Canvas? canvas)
    {
        _openDropdowns.Clear();
        var dropdowns = _world.Tracked<Dropdown>();
        for (var i = 0; i < dropdowns.Count; i++)
        {
            var dropdown = dropdowns[i];
            if (!dropdown.IsExpanded || !dropdown.IsActiveAndEnabled) continue;
            if (canvas is null || ReferenceEquals(UiLayout.CanvasOf(dropdown.GameObject), canvas)) _openDropdowns.Add(dropdown);
        }
        return _openDropdowns;
    }

    /// <summary>The interactable control that a press at this window position would reach, or null.</summary>
    public Component? ControlAt(float x, float y) => HitAt(x, y).Control;

    internal void Step()
    {
        try
        {
            if (Focused is not null && !Focused.IsActiveAndEnabled) EndEdit();
            Hovered = HitAt(_x, _y).Control;
            if (Pressed is not null && !Pressed.IsLive()) Pressed = null;
            // Each change is hit-tested where it happened and against the interface as the one before left it.
            for (var i = 0; i < _pointerChanges.Count; i++)
            {
                var change = _pointerChanges[i];
                var hit = HitAt(change.X, change.Y);
                if (change.Down) Press(hit);
                else Release(hit.Control);
            }
            TypeKeys();
        }
        catch (Exception failure)
        {
            _world.Log.Exception(failure);
        }
        finally
        {
            _pointerChanges.Clear();
            _keys.Clear();
        }
    }

    private void Press(UiHitTest.Hit hit)
    {
        Pressed = hit.Control;
        if (Focused is not null && !ReferenceEquals(hit.Control, Focused)) EndEdit();
        var open = OpenDropdowns(null);
        for (var i = open.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(open[i], hit.InList)) continue;
            open[i].Hide();
            Pressed = null;
        }
    }

    private void Release(Component? under)
    {
        var pressed = Pressed;
        Pressed = null;
        if (under is null || !ReferenceEquals(under, pressed)) return;
        switch (under)
        {
            case Button button: button.Click(); break;
            case Toggle toggle: toggle.Click(); break;
            case Dropdown dropdown: dropdown.Click(); break;
            case InputField field when field.Focus(): Focused = field; break;
        }
    }

    private void TypeKeys()
    {
        for (var i = 0; i < _keys.Count && Focused is not null; i++)
        {
            switch (_keys[i])
            {
                case TypedKeys.Backspace: Focused.Backspace(); break;
                case TypedKeys.Enter: EndEdit(); break;
                default:
                    var characters = _keys.CharactersFrom(ref i);
                    Focused.Type(characters);
                    break;
            }
        }
    }

    /// <summary>Ends the focused field's edit, for a dialog that opens over it or a back key pressed while typing.</summary>
    public void Unfocus() => EndEdit();

    private void EndEdit()
    {
        var field = Focused;
        Focused = null;
        field?.EndEdit();
    }

    private UiHitTest.Hit HitAt(float x, float y)
    {
        var screen = _world.Screen;
        var scale = UiLayout.ScaleFactor(screen.Width, screen.Height);
        if (scale <= 0f) return default;
        var canvasBox = UiLayout.CanvasBox(screen.Width, screen.Height);
        var canvases = CanvasesInDrawOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = UiHitTest.Canvas(canvases[i], OpenDropdowns(canvases[i]), canvasBox, x / scale, y / scale);
            if (hit.Decided) return hit;
        }
        return default;
    }

    private readonly record struct PointerChange(float X, float Y, bool Down);
}
