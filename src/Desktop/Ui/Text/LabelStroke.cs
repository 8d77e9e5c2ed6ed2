using System.Numerics;
using Raylib_cs;

namespace YelkRun.Desktop.Ui.Text;

/// <summary>A fitted label's text as it is painted: its font, size and colour, outlined or not, its lines aligned in its block.</summary>
internal readonly record struct LabelStroke(FontStack Font, string Text, float BlockWidth, float AlignX, float Size, float Spacing,
    Color Color, bool Outline)
{
    // Below this size (window pixels) a four-way outline fills the glyphs' own gaps and small captions turn to mush;
    // one shadow below and to the right keeps them apart from their background and readable.
    private const float SmallText = 14f;

    /// <summary>Paints the text with its block's top left at <paramref name="at"/>: the outline's four offsets in shade (one shadow for small text), then the fill.</summary>
    public void Paint(Vector2 at)
    {
        if (Outline)
        {
            var shade = new Color((byte)0, (byte)0, (byte)0, (byte)(Color.A * 0.8f));
            if (Size < SmallText)
            {
                Font.Draw(Text, at + Vector2.One, BlockWidth, AlignX, Size, Spacing, shade);
            }
            else
            {
                var width = MathF.Max(1f, MathF.Round(Size / 18f));
                Font.Draw(Text, at + new Vector2(-width, -width), BlockWidth, AlignX, Size, Spacing, shade);
                Font.Draw(Text, at + new Vector2(width, -width), BlockWidth, AlignX, Size, Spacing, shade);
                Font.Draw(Text, at + new Vector2(-width, width), BlockWidth, AlignX, Size, Spacing, shade);
                Font.Draw(Text, at + new Vector2(width, width * 1.5f), BlockWidth, AlignX, Size, Spacing, shade);
            }
        }
        Font.Draw(Text, at, BlockWidth, AlignX, Size, Spacing, Color);
    }
}
