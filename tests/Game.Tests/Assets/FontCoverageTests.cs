/*
 * Makes sure that the shipped font files can draw the game's texts. The character maps read from
 * the files are compared with the texts of each language, and the glyph plan is checked for taking
 * each character from the right file.
 */
using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;
using YelkRun.Tests.Menu;

namespace YelkRun.Tests.Assets;

public sealed class FontCoverageTests
{
    private static readonly string AssetsFolder = GameAssets.Folder;

    private static IReadOnlySet<int> Covered(FontAsset font) =>
        font.Files.SelectMany(file => TrueTypeCmap.Read(Path.Combine(AssetsFolder, file))).ToHashSet();

    [Theory]
    [InlineData(GameFonts.LatinFile, 'é', '能')]
    [InlineData(GameFonts.CjkFile, '能', 'A')]
    public void The_font_files_map_their_own_script_only(string file, char has, char lacks)
    {
        var covered = TrueTypeCmap.Read(Path.Combine(AssetsFolder, file));
        Assert.Contains(has, covered);
        Assert.DoesNotContain(lacks, covered);
    }

    [Theory]
    [MemberData(nameof(MenuWorld.LocaleCodes), MemberType = typeof(MenuWorld))]
    public void Every_text_of_a_language_uses_only_characters_its_font_files_have(string code)
    {
        var covered = Covered(GameFonts.ForLocale(code));
        // The language's own display name is not a table entry, so it is added by hand.
        var texts = MenuWorld.ShippedTables().SelectMany(table => table.Entries)
            .Select(entry => entry.GetLocalizedValue(code)!)
            .Append(GameLocales.Locales.Single(locale => locale.Code == code).DisplayName);
        // Runes keep a surrogate pair together as one code point, which is how the character maps
        // count. A line break needs no glyph and is left out.
        var missing = texts.SelectMany(text => text.EnumerateRunes())
            .Where(rune => rune.Value != '\n' && !covered.Contains(rune.Value))
            .Select(rune => rune.ToString()).Distinct().ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Each_font_bakes_every_table_character_from_its_first_file_that_has_it()
    {
        var codePoints = MenuWorld.ShippedLocalization().CodePoints();
        foreach (var font in GameFonts.All)
        {
            var plan = FontGlyphPlan.For(font, AssetsFolder, codePoints);
            Assert.Equal(font.Files, plan.Select(file => file.File));
            // Comparing the whole sorted list also catches a character planned in two files, since
            // it would appear twice.
            Assert.Equal(codePoints, plan.SelectMany(file => file.CodePoints).Order());
        }

        Assert.Contains('A', FilePlan(GameFonts.Latin, GameFonts.LatinFile, codePoints));
        // The Latin font's own file lacks this character, so the plan has to fall through to the
        // CJK file.
        Assert.Contains('能', FilePlan(GameFonts.Latin, GameFonts.CjkFile, codePoints));
        Assert.Contains('能', FilePlan(GameFonts.Chinese, GameFonts.CjkFile, codePoints));
        Assert.Contains('A', FilePlan(GameFonts.Japanese, GameFonts.LatinFile, codePoints));
    }

    private static int[] FilePlan(FontAsset font, string file, int[] codePoints) =>
        FontGlyphPlan.For(font, AssetsFolder, codePoints).Single(part => part.File == file).CodePoints;
}
