/*
 * Tests how TextFit.Fit chooses a size and line breaks for text in a given box, starting from size
 * 20. Fit supplies a simple width measure in place of a real font, so the expected sizes can be
 * worked out by hand. The three theories cover plain labels, input fields and names that end in an
 * ellipsis.
 */
using System.Numerics;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.UI;

public sealed class TextFitTests
{
    // Every character is half the size wide; lines advance by 1.2 sizes.
    private static float Width(string line, float size) => line.Length * size * 0.5f;

    /// <summary>
    /// Passes the unfitted extent at size 20 as well: the widest line, and 20 for the first line
    /// plus 24 for each further one.
    /// </summary>
    private static (string Text, float Size) Fit(string text, float width, float height, bool field = false, bool ellipsis = false)
    {
        var lines = text.Split('\n');
        var extent = new Vector2(lines.Max(line => Width(line, 20f)), 20f + (lines.Length - 1) * 20f * 1.2f);
        return TextFit.Fit(text, 20f, extent, width, height, 1.2f, Width, field, ellipsis);
    }

    /// <summary>
    /// Do not consent is 14 characters, 140 wide at size 20, so a width of 126 gives size 18. The
    /// long name breaks into three lines, 3.4 sizes high: 57.8 at size 17 fits in 60, but 61.2 at
    /// 18 does not. The single long word has no place to break, so it shrinks to fit.
    /// </summary>
    [Theory]
    [InlineData("Play", 100f, 30f, "Play", 20f)]
    [InlineData("Do not consent", 126f, 30f, "Do not consent", 18f)]
    [InlineData("The player name is longer than fifty characters", 200f, 60f, "The player name is\nlonger than fifty\ncharacters", 17f)]
    [InlineData("Averyveryverylongword", 100f, 30f, "Averyveryverylongword", 20f * 100f / 210f)]
    public void A_label_shrinks_a_little_or_breaks_into_lines_before_it_gets_small(string text, float width, float height,
        string shown, float size)
    {
        var fit = Fit(text, width, height);

        Assert.Equal(shown, fit.Text);
        Assert.Equal(size, fit.Size, 3);
    }

    /// <summary>
    /// At size 20 a width of 100 holds ten characters. A height of 60 holds two lines (44) but not
    /// three (68), so the last row keeps the final two lines.
    /// </summary>
    [Theory]
    [InlineData("qa_player", 100f, 30f, "qa_player")]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWWW", 100f, 30f, "WWWWWWWWWW")]
    [InlineData("Steps: run, jump, crash into the crate", 100f, 30f, " the crate")]
    [InlineData("Steps: run, jump, crash into the crate", 100f, 60f, "crash into\nthe crate")]
    public void A_fields_text_keeps_its_size_and_shows_its_end(string text, float width, float height, string shown)
    {
        var fit = Fit(text, width, height, field: true);

        Assert.Equal(shown, fit.Text);
        Assert.Equal(20f, fit.Size);
    }

    /// <summary>
    /// Eleven characters still fit by shrinking to about 18.2. For longer names the size stops at
    /// 15, where 13 characters fit: twelve letters and the ellipsis. In the last row the twelfth is
    /// a space, which is dropped before the ellipsis.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijk", "abcdefghijk", 20f * 100f / 110f)]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijkl\u2026", 15f)]
    [InlineData("abcdefghijk lmnopqrstuvwxyz", "abcdefghijk\u2026", 15f)]
    public void A_name_too_long_for_its_line_ends_in_an_ellipsis_at_a_readable_size(string text, string shown, float size)
    {
        var fit = Fit(text, 100f, 60f, ellipsis: true);

        Assert.Equal(shown, fit.Text);
        Assert.Equal(size, fit.Size, 3);
    }
}
