using YelkRun.Engine.Objects;

namespace YelkRun.Engine.UI;

/// <summary>
/// Which control a press at a point of a canvas reaches. Open dropdown lists lie over the rest of their canvas;
/// within a tree, later children lie over earlier ones and over their parent; an image that blocks the pointer
/// hides whatever lies below it.
/// </summary>
internal static class UiHitTest
{
    public static Hit Canvas(Canvas canvas, IReadOnlyList<Dropdown> openDropdowns, UiBox canvasBox, float x, float y)
    {
        for (var i = openDropdowns.Count - 1; i >= 0; i--)
        {
            var dropdown = openDropdowns[i];
            if (dropdown.List is not { } list) continue;
            var hit = Tree(list, UiLayout.ReferenceBox(dropdown.GameObject, canvasBox), x, y, isRoot: false);
            if (hit.Decided) return hit with { InList = dropdown };
        }
        return Tree(canvas.GameObject, canvasBox, x, y, isRoot: true);
    }

    private static Hit Tree(GameObject element, UiBox parentBox, float x, float y, bool isRoot)
    {
        if (!element.ActiveInHierarchy || element.IsDestroyed) return default;
        if (!isRoot && element.GetComponent<Canvas>() is not null) return default;
        var box = isRoot ? parentBox : UiLayout.Resolve(element, parentBox);
        var children = element.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].GameObject;
            if (Dropdown.IsOpenList(child)) continue;
            var hit = Tree(child, box, x, y, isRoot: false);
            if (hit.Decided) return hit;
        }
        if (isRoot || !box.Contains(x, y) || !CatchesPointer(element)) return default;
        return new Hit(true, OwningControl(element));
    }

    private static bool CatchesPointer(GameObject element) =>
        element.GetComponent<Image>() is { IsActiveAndEnabled: true, BlocksPointer: true } ||
        ControlOn(element) is not null;

    /// <summary>
    /// A press on a control's image or on one of its parts belongs to the nearest control above it; an open list
    /// does not pass a press on its own background up to its dropdown.
    /// </summary>
    private static Component? OwningControl(GameObject element)
    {
        for (var node = element.Transform; node is not null; node = node.Parent)
        {
            if (ControlOn(node.GameObject) is { } control) return IsInteractable(control) ? control : null;
            if (node.GameObject.GetComponent<Canvas>() is not null || Dropdown.IsOpenList(node.GameObject)) break;
        }
        return null;
    }

    private static Component? ControlOn(GameObject element)
    {
        if (element.GetComponent<Button>() is { IsActiveAndEnabled: true } button) return button;
        if (element.GetComponent<Toggle>() is { IsActiveAndEnabled: true } toggle) return toggle;
        if (element.GetComponent<Dropdown>() is { IsActiveAndEnabled: true } dropdown) return dropdown;
        if (element.GetComponent<InputField>() is { IsActiveAndEnabled: true } field) return field;
        return null;
    }

    private static bool IsInteractable(Component control) => control switch
    {
        Button button => button.Interactable,
        Toggle toggle => toggle.Interactable,
        Dropdown dropdown => dropdown.Interactable,
        InputField field => field.Interactable,
        _ => false,
    };

    /// <param name="Decided">Something under the point takes the press, even if no control answers it.</param>
    /// <param name="InList">The dropdown whose open list the press landed in.</param>
    public readonly record struct Hit(bool Decided, Component? Control, Dropdown? InList = null);
}
