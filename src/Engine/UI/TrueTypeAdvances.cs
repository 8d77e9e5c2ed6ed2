namespace YelkRun.Engine.UI;

/// <summary>
/// One font file's glyph advances, read from its tables, rounded as the host's baked fonts round them (down to
/// whole pixels of the baked size, scaled by ascent minus descent), so a layout measured without a window agrees.
/// </summary>
public sealed class TrueTypeAdvances
{
    private readonly Dictionary<int, int> _glyphs;
    private readonly ushort[] _advances;
    private readonly float _height;

    public TrueTypeAdvances(ReadOnlySpan<byte> font)
    {
        _glyphs = TrueTypeCmap.Glyphs(font);
        var hhea = TrueTypeCmap.FindTable(font, "hhea");
        _height = (short)TrueTypeCmap.U16(font, hhea + 4) - (short)TrueTypeCmap.U16(font, hhea + 6);
        var metrics = TrueTypeCmap.U16(font, hhea + 34);
        var hmtx = TrueTypeCmap.FindTable(font, "hmtx");
        _advances = new ushort[metrics];
        for (var i = 0; i < metrics; i++) _advances[i] = TrueTypeCmap.U16(font, hmtx + i * 4);
    }

    /// <summary>The code point's advance at a pixel size drawn from a font baked at <paramref name="baked"/>, or null when unmapped.</summary>
    public float? Advance(int codePoint, int baked, float size)
    {
        if (!_glyphs.TryGetValue(codePoint, out var glyph) || _advances.Length == 0) return null;
        var units = _advances[Math.Min(glyph, _advances.Length - 1)];
        return (int)(units * (baked / _height)) * size / baked;
    }
}
