namespace YelkRun.Platform.UI;

/// <summary>
/// Splits the code points a font must draw among its files: each goes to the first file that maps it, so a
/// Latin file can lead and a CJK file fill in. Code points no file maps are left out rather than baked as boxes.
/// </summary>
public static class FontGlyphPlan
{
    public static IReadOnlyList<FontFileGlyphs> For(FontAsset font, string assetsFolder, IEnumerable<int> codePoints)
    {
        var coverage = font.Files.Select(file => TrueTypeCmap.Read(Path.Combine(assetsFolder, file))).ToArray();
        var perFile = font.Files.Select(static _ => new List<int>()).ToArray();
        foreach (var codePoint in codePoints.Distinct().Order())
        {
            for (var i = 0; i < coverage.Length; i++)
            {
                if (!coverage[i].Contains(codePoint)) continue;
                perFile[i].Add(codePoint);
                break;
            }
        }
        return font.Files.Select((file, i) => new FontFileGlyphs(file, perFile[i].ToArray())).ToArray();
    }
}
