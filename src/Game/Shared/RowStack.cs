namespace YelkRun.Shared;

/// <summary>Lays its container's shown rows out top to bottom, one row height apart, in their order as children.</summary>
public sealed class RowStack : Behaviour
{
    public float rowHeight = 40f;

    protected override void Update()
    {
        var index = 0;
        foreach (var child in Transform.Children)
        {
            var row = child.GameObject;
            if (row.IsDestroyed || !row.ActiveSelf || row.GetComponent<UiRect>() is not { } rect) continue;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, index++ * rowHeight);
        }
    }
}
