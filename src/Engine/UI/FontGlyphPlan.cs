namespace YelkRun.Engine.UI;

/// <summary>
/// Splits the code points a font must draw among its files: each goes to the first file that maps it, so a
/// Latin file can lead and a CJK file fill in. Code points no file maps are left out rather than baked as boxes.
/// </summary>
public static class FontGlyphPlan
{
    public static IReadOnlyList<FontFileGlyphs> For(FontAsset font, string assetsFolder, IEnumerable<int> codePoints) =>
        For(font, file => TrueTypeCmap.Read(Path.Combine(assetsFolder, file)), codePoints);

    /// <summary>
    /// The same split with each file's coverage asked of <paramref name="coverageOf"/>, only once some code point
    /// is left for that file: a fallback file that nothing reaches is never read.
    /// </summary>
    public static IReadOnlyList<FontFileGlyphs> For(FontAsset font, Func<string, IReadOnlySet<int>> coverageOf,
        IEnumerable<int> codePoints)
    {
        var left = codePoints.Distinct().Order().ToList();
        var plan = new FontFileGlyphs[font.Files.Count];
        for (var i = 0; i < plan.Length; i++)
        {
            var file = font.Files[i];
            if (left.Count == 0)
            {
                plan[i] = new FontFileGlyphs(file, []);
                continue;
            }
            var coverage = coverageOf(file);
            plan[i] = new FontFileGlyphs(file, left.Where(coverage.Contains).ToArray());
            left.RemoveAll(coverage.Contains);
        }
        return plan;
    }
}
