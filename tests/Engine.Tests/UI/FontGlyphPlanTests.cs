/*
 * Checks how a font's files share out the code points of a text. The theory runs FontGlyphPlan.For
 * over a fake coverage lookup that records which files it is asked for, then compares both the
 * plan and that record.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Tests.UI;

public sealed class FontGlyphPlanTests
{
    private static readonly Dictionary<string, IReadOnlySet<int>> Coverage = new()
    {
        ["latin"] = new HashSet<int> { 'A', 'b', '1', '!' },
        ["cjk"] = new HashSet<int> { '能', '語', '1', '!' },
    };

    /// <summary>
    /// In the first row latin maps all four characters, so cjk keeps an empty part and is not
    /// looked up. In the last row neither file maps the question mark, so both are read and it
    /// drops out of the plan.
    /// </summary>
    [Theory]
    [InlineData("latin,cjk", "Ab1!", "!1Ab|", "latin")]
    [InlineData("latin,cjk", "能A1語", "1A|能語", "latin,cjk")]
    [InlineData("cjk,latin", "能A1語!", "!1能語|A", "cjk,latin")]
    [InlineData("cjk,latin", "能?", "能|", "cjk,latin")]
    public void Each_code_point_goes_to_the_first_file_that_maps_it_and_a_file_nothing_reaches_is_not_read(
        string files, string text, string expected, string read)
    {
        var asked = new List<string>();
        var font = new FontAsset("Test", files.Split(','));

        var plan = FontGlyphPlan.For(font, file =>
        {
            asked.Add(file);
            return Coverage[file];
        }, text.EnumerateRunes().Select(rune => rune.Value));

        var perFile = plan.Select(part => string.Concat(part.CodePoints.Select(char.ConvertFromUtf32)));
        Assert.Equal(expected, string.Join('|', perFile));
        Assert.Equal(font.Files, plan.Select(part => part.File));
        Assert.Equal(read.Split(','), asked);
    }
}
