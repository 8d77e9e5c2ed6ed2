using System.Numerics;
using Raylib_cs;
using YelkRun.Desktop.Rendering;
using YelkRun.Engine.UI;

namespace YelkRun.Desktop.Ui.Text;

/// <summary>Draws labels, outlined when asked, placed in their box by their alignment; and a field's caret after its text.</summary>
internal sealed class LabelPainter : IDisposable
{
    private readonly FontCache _fonts;
    private readonly LabelImages _images = new();

    public LabelPainter(FontCache fonts) => _fonts = fonts;

    /// <param name="caretOn">Draw a caret after the text (a focused input field's text label, in the caret's on phase).</param>
    public void Draw(Label label, UiBox box, float scale, bool caretOn)
    {
        if (label.FontSize * scale < 1f) return;
        if (label.Text.Length == 0 && !caretOn) return;
        var font = _fonts.Get(label.Font);
        // A text longer than its box (a long translation, a file path, a long typed name) shrinks, breaks into lines,
        // ends in an ellipsis or, in a field, shows its end, rather than spill over its neighbours.
        var (text, size) = LabelFit.Fit(label, box, scale, font);
        var spacing = size * TextMetrics.LetterSpacing;
        var color = label.Color.ToRaylib();
        var extent = font.Measure(text, size, spacing);
        var alignX = AlignX(label.Alignment);
        var at = new Vector2(MathF.Floor(box.X + (box.Width - extent.X) * alignX),
            MathF.Floor(AlignY(label.Alignment, box, extent.Y)));
        if (text.Length > 0)
        {
            var stroke = new LabelStroke(font, text, extent.X, alignX, size, spacing, color, label.Outline);
            if (label.Outline) _images.Draw(stroke, at, extent);
            else stroke.Paint(at);
        }
        if (caretOn)
        {
            var caret = new Rectangle(at.X + extent.X + spacing, at.Y + extent.Y - size, MathF.Max(1f, MathF.Round(size / 14f)), size);
            Raylib.DrawRectangleRec(caret, color);
        }
    }

    /// <summary>Starts a frame of labels.</summary>
    public void NextFrame() => _images.NextFrame();

    public void Dispose() => _images.Dispose();

    private static float AlignX(TextAnchor alignment) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0.5f,
    };

    private static float AlignY(TextAnchor alignment, UiBox box, float height) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => box.Y,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => box.Y + box.Height - height,
        _ => box.Y + (box.Height - height) / 2f,
    };
}
