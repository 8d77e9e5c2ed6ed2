namespace YelkRun.Engine.UI;

/// <summary>What a label draws in its box: its text fitted by <see cref="TextFit"/> and the pixel size, as the host draws it.</summary>
public static class LabelFit
{
    /// <param name="box">The label's box in window pixels.</param>
    /// <param name="scale">Window pixels per reference pixel.</param>
    public static (string Text, float Size) Fit(Label label, UiBox box, float scale, ITextMeasure measure)
    {
        var size = label.FontSize * scale;
        var text = label.Text;
        if (text.Length == 0 || size < 1f) return (text, size);
        var extent = measure.Measure(text, size);
        if (extent.X <= box.Width && extent.Y <= box.Height) return (text, size);
        return TextFit.Fit(text, size, extent, box.Width, box.Height, TextMetrics.LineSpacing, measure.LineWidth,
            label.IsFieldText, label.Ellipsis);
    }
}
