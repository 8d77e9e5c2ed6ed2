using YelkRun.Engine.UI;

namespace YelkRun.Accounts;

/// <summary>
/// Keeps the account panel fitted to what its layout shows: the shown controls of each column close up from the
/// top, a column much longer than the other hands its last controls over, a layout with no form on the left spreads
/// its buttons over both columns, and the panel ends below the last row. The panel's objects are shown and hidden
/// by the layouts; only their places change here.
/// </summary>
public sealed class AccountPanelColumns : Behaviour
{
    public const float Top = 116f;
    public const float Gap = 8f;
    public const float Bottom = 20f;

    public UiRect? panel;
    public UiRect? divider;
    public float leftX;
    public float rightX;
    public float dividerX;
    /// <summary>The left column's form from the top: inputs, their buttons, the rule and the notice.</summary>
    public List<UiRect> left = new();
    /// <summary>The account's buttons from the top.</summary>
    public List<UiRect> right = new();

    protected override void LateUpdate()
    {
        if (panel is null) return;
        var (leftShown, rightShown) = (Shown(left), Shown(right));
        if (leftShown.Count == 0)
        {
            // Nothing to fill in: the buttons take both columns, row by row.
            leftShown = rightShown.Where((_, index) => index % 2 == 0).ToList();
            rightShown = rightShown.Where((_, index) => index % 2 == 1).ToList();
        }
        else
        {
            while (rightShown.Count > leftShown.Count + 1)
            {
                leftShown.Add(rightShown[^1]);
                rightShown.RemoveAt(rightShown.Count - 1);
            }
        }
        var leftEnd = Stack(leftShown, leftX);
        var rightEnd = Stack(rightShown, rightX);
        var end = Math.Max(leftEnd, rightEnd);
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, end + Bottom);
        if (divider is not null)
        {
            // It divides the rows where both columns hold something.
            var shared = leftShown.Count > 0 && rightShown.Count > 0 ? Math.Min(leftEnd, rightEnd) - Top : 0f;
            divider.AnchoredPosition = new Vector2(dividerX, Top);
            divider.SizeDelta = new Vector2(divider.SizeDelta.X, Math.Max(0f, shared));
        }
    }

    private static List<UiRect> Shown(List<UiRect> column) => column.Where(rect => rect.GameObject.ActiveSelf).ToList();

    /// <returns>The bottom of the column's last control, or the top for an empty column.</returns>
    private static float Stack(List<UiRect> column, float x)
    {
        var y = Top;
        var end = Top;
        foreach (var rect in column)
        {
            rect.AnchoredPosition = new Vector2(x, y);
            end = y + rect.SizeDelta.Y;
            y = end + Gap;
        }
        return end;
    }
}
