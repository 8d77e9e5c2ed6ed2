using System.Numerics;
using Raylib_cs;

namespace YelkRun.Desktop.Ui.Text;

/// <summary>A fitted label's text as it is painted: its font, size and colour, outlined or not, its lines aligned in its block.</summary>
internal readonly record struct LabelStroke(FontStack Font, string Text, float BlockWidth, float AlignX, float Size, float Spacing,
    Color Color, bool Outline)
{
    /// <summary>Paints the text with its block's top left at <paramref name="at"/>: the outline's four offsets in shade, then the fill.</summary>
    public void Paint(Vector2 at)
    {
        if (Outline)
        {
            var shade = new Color((byte)0, (byte)0, (byte)0, (byte)(Color.A * 0.8f));
            var width = MathF.Max(1f, MathF.Round(Size / 18f));
            Font.Draw(Text, at + new Vector2(-width, -width), BlockWidth, AlignX, Size, Spacing, shade);
            Font.Draw(Text, at + new Vector2(width, -width), BlockWidth, AlignX, Size, Spacing, shade);
            Font.Draw(Text, at + new Vector2(-width, width), BlockWidth, AlignX, Size, Spacing, shade);
            Font.Draw(Text, at + new Vector2(width, width * 1.5f), BlockWidth, AlignX, Size, Spacing, shade);
        }
        Font.Draw(Text, at, BlockWidth, AlignX, Size, Spacing, Color);
    }
}
