/*
 * Builds a map from code points to glyph indexes straight from a font's big-endian bytes. Glyphs
 * finds the cmap table, walks its subtable records and lets the two format readers fill one shared
 * dictionary; Read and Parse keep only its keys. The table lookup and U16 also serve
 * TrueTypeAdvances, which reads glyph widths with them.
 */
using System.Buffers.Binary;

namespace YelkRun.Engine.UI;

/// <summary>
/// Reads which Unicode code points a TrueType or OpenType font file maps to glyphs (its cmap formats 4 and 12),
/// so a text can be checked, or a font baked, against what the file really draws.
/// </summary>
public static class TrueTypeCmap
{
    public static IReadOnlySet<int> Read(string path) => Parse(File.ReadAllBytes(path));

    public static IReadOnlySet<int> Parse(ReadOnlySpan<byte> font) => Glyphs(font).Keys.ToHashSet();

    /// <summary>Each mapped code point's glyph index.</summary>
    public static Dictionary<int, int> Glyphs(ReadOnlySpan<byte> font)
    {
        var covered = new Dictionary<int, int>();
        var cmap = FindTable(font, "cmap");
        var subtables = U16(font, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            // Platform 0 is Unicode and platform 3 is Windows, whose encodings 1 and 10 are
            // Unicode too; other subtables may use different character codes as keys.
            if (!(platform == 0 || (platform == 3 && encoding is 1 or 10))) continue;
            // Subtable offsets count from the start of cmap, not of the file.
            var subtable = cmap + (int)U32(font, record + 4);
            switch (U16(font, subtable))
            {
                case 4: ReadFormat4(font, subtable, covered); break;
                case 12: ReadFormat12(font, subtable, covered); break;
            }
        }
        return covered;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> font, int table, Dictionary<int, int> covered)
    {
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips a padding word after the end codes: with 3 segments, starts lies at
        // table + 22.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(font, ends + s * 2), start = U16(font, starts + s * 2);
            var delta = (short)U16(font, deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            var rangeOffset = U16(font, rangeOffsetAt);
            // 0xFFFF closes the segment list and is not a character.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: code 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own entry, so the lookup starts at
                    // rangeOffsetAt. A zero found there means no glyph and must stay zero, so
                    // delta is skipped.
                    glyph = U16(font, rangeOffsetAt + rangeOffset + (c - start) * 2);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Glyph 0 is the missing glyph, so its code stays unmapped. When subtables
                // overlap, the first mapping wins.
                if (glyph != 0) covered.TryAdd(c, glyph);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> font, int table, Dictionary<int, int> covered)
    {
        var groups = U32(font, table + 12);
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + g * 12;
            var start = (int)U32(font, group);
            var end = (int)U32(font, group + 4);
            var firstGlyph = U32(font, group + 8);
            for (var c = start; c <= end; c++)
            {
                var glyph = firstGlyph + (uint)(c - start);
                if (glyph != 0) covered.TryAdd(c, (int)glyph);
            }
        }
    }

    internal static int FindTable(ReadOnlySpan<byte> font, string tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            // Records of 16 bytes follow a 12-byte header; the table's offset from the file start
            // sits 8 bytes into each.
            var record = 12 + i * 16;
            if (font[record] == tag[0] && font[record + 1] == tag[1] && font[record + 2] == tag[2] && font[record + 3] == tag[3])
                return (int)U32(font, record + 8);
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    internal static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data[at..]);

    internal static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
}
