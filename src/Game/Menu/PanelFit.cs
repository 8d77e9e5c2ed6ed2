using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>Ends a top-anchored panel a margin below its lowest shown child, so a hidden page leaves no empty panel.</summary>
public sealed class PanelFit : Behaviour
{
    public float bottom = 14f;

    protected override void LateUpdate()
    {
        if (GetComponent<UiRect>() is not { } rect) return;
        var end = 0f;
        foreach (var child in Transform.Children.Select(child => child.GameObject).Where(child => child.ActiveSelf))
        {
            if (child.GetComponent<UiRect>() is { AnchorMin.Y: 0f, AnchorMax.Y: 0f } placed)
                end = Math.Max(end, placed.AnchoredPosition.Y + placed.SizeDelta.Y);
        }
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, end + bottom);
    }
}
