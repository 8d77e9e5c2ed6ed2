using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;
using YelkRun.Engine.UI;

namespace YelkRun.Desktop.Ui.Text;

/// <summary>
/// The files of a font asset drawn as one font: every code point comes from the first file whose plan holds it.
/// Each file is baked only with its own code points, and only at the pixel sizes some text needs from it, the
/// first time it does. The files' ascent-to-height ratios agree closely, so their baselines line up unshifted.
/// </summary>
internal sealed unsafe class FontStack : IDisposable, ITextMeasure
{
    private const float LineSpacing = TextMetrics.LineSpacing;

    private readonly FontFile[] _files;
    private readonly int[][] _codePoints;
    private readonly Dictionary<int, GlyphRef> _glyphs = new();
    private readonly Dictionary<(int File, int Size), Font> _baked = new();
    private readonly FontCache _owner;

    /// <param name="owner">Told of code points no file's plan holds, of bakes and of files that fail to bake.</param>
    public FontStack(IReadOnlyList<FontFile> files, IReadOnlyList<FontFileGlyphs> plan, FontCache owner)
    {
        _files = files.ToArray();
        _codePoints = plan.Select(part => part.CodePoints).ToArray();
        for (var file = 0; file < _codePoints.Length; file++)
        {
            var codePoints = _codePoints[file];
            // Raylib keeps the given order, so a code point's glyph index is its place in the plan.
            for (var i = 0; i < codePoints.Length; i++) _glyphs.TryAdd(codePoints[i], new GlyphRef(file, i));
        }
        _owner = owner;
    }

    public Vector2 Measure(string text, float size) => Measure(text, size, size * TextMetrics.LetterSpacing);

    public float LineWidth(string line, float size) => Measure(line, size).X;

    private static int BakedSize(float pixelSize) => TextMetrics.BakedSize(pixelSize);

    /// <summary>The size of the text's block at this pixel size: its widest line, and every line's height.</summary>
    public Vector2 Measure(string text, float size, float spacing)
    {
        var baked = BakedSize(size);
        var width = 0f;
        var lines = 1;
        var rest = text.AsSpan();
        while (true)
        {
            width = MathF.Max(width, LineWidth(ref rest, baked, size, spacing));
            if (rest.IsEmpty) break;
            lines++;
        }
        return new Vector2(width, size + (lines - 1) * size * LineSpacing);
    }

    /// <summary>Draws the text's lines from the top of its block, each placed by <paramref name="alignX"/> (0 left, 0.5 centre, 1 right) within the block's width.</summary>
    public void Draw(string text, Vector2 topLeft, float blockWidth, float alignX, float size, float spacing, Color tint)
    {
        var baked = BakedSize(size);
        var rest = text.AsSpan();
        var y = topLeft.Y;
        while (true)
        {
            var line = rest;
            var width = LineWidth(ref rest, baked, size, spacing);
            DrawLine(line, new Vector2(topLeft.X + (blockWidth - width) * alignX, y), baked, size, spacing, tint);
            if (rest.IsEmpty) break;
            y += size * LineSpacing;
        }
    }

    /// <summary>Measures up to the end of the line and moves <paramref name="text"/> past it (and its line break).</summary>
    private float LineWidth(ref ReadOnlySpan<char> text, int baked, float size, float spacing)
    {
        var width = 0f;
        var glyphs = 0;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out var used);
            text = text[used..];
            if (rune.Value == '\n') break;
            if (rune.Value == '\r') continue;
            width += Advance(rune.Value, baked, size);
            glyphs++;
        }
        return glyphs > 0 ? width + (glyphs - 1) * spacing : 0f;
    }

    private void DrawLine(ReadOnlySpan<char> text, Vector2 at, int baked, float size, float spacing, Color tint)
    {
        var x = at.X;
        while (!text.IsEmpty)
        {
            Rune.DecodeFromUtf16(text, out var rune, out var used);
            text = text[used..];
            if (rune.Value == '\n') return;
            if (rune.Value == '\r') continue;
            if (Find(rune.Value, baked, out var font, out var index))
            {
                if (rune.Value is not (' ' or '\t')) DrawGlyph(font, index, new Vector2(x, at.Y), size, tint);
                x += GlyphAdvance(font, index, size) + spacing;
            }
            else x += size * 0.5f + spacing;
        }
    }

    private float Advance(int codePoint, int baked, float size) =>
        Find(codePoint, baked, out var font, out var index) ? GlyphAdvance(font, index, size) : size * 0.5f;

    /// <summary>The baked font and glyph index for a code point; raylib's own font stands in for what no file has.</summary>
    private bool Find(int codePoint, int baked, out Font font, out int index)
    {
        if (_glyphs.TryGetValue(codePoint, out var glyph))
        {
            font = Baked(glyph.File, baked);
            index = glyph.Index;
            if (font.GlyphCount > index) return true;
        }
        else _owner.Missing(codePoint);
        font = Raylib.GetFontDefault();
        index = Raylib.GetGlyphIndex(font, codePoint);
        return font.GlyphCount > 0;
    }

    private Font Baked(int file, int size)
    {
        if (_baked.TryGetValue((file, size), out var font)) return font;
        font = Bake(file, size);
        _baked.Add((file, size), font);
        return font;
    }

    private Font Bake(int file, int size)
    {
        var bytes = _files[file].Bytes;
        var codePoints = _codePoints[file];
        if (bytes is not null && codePoints.Length > 0)
        {
            var started = Stopwatch.GetTimestamp();
            var type = Path.GetExtension(_files[file].Path).ToLowerInvariant();
            var font = Raylib.LoadFontFromMemory(type, bytes, size, codePoints, codePoints.Length);
            if (Raylib.IsFontValid(font) && font.GlyphCount == codePoints.Length &&
                font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                _owner.Baked(Stopwatch.GetElapsedTime(started));
                return font;
            }
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
            _owner.BakeFailed(_files[file].Path);
        }
        return default;
    }

    private static float GlyphAdvance(Font font, int index, float size)
    {
        var glyph = font.Glyphs[index];
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
        return advance * size / font.BaseSize;
    }

    /// <summary>What DrawTextCodepoint does, minus its search for the glyph.</summary>
    private static void DrawGlyph(Font font, int index, Vector2 at, float size, Color tint)
    {
        var scale = size / font.BaseSize;
        var glyph = font.Glyphs[index];
        var rec = font.Recs[index];
        var padding = font.GlyphPadding;
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2f * padding, rec.Height + 2f * padding);
        var target = new Rectangle(at.X + (glyph.OffsetX - padding) * scale, at.Y + (glyph.OffsetY - padding) * scale,
            source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        foreach (var font in _baked.Values)
        {
            if (font.GlyphCount > 0) Raylib.UnloadFont(font);
        }
        _baked.Clear();
    }
}
