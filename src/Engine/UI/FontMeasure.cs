using System.Numerics;
using System.Text;

namespace YelkRun.Engine.UI;

/// <summary>
/// Measures text as the host draws a font asset, without a window: each character from the first file that maps
/// it, an unmapped one half the size wide. Missing files are left out, as the host leaves them.
/// </summary>
public sealed class FontMeasure : ITextMeasure
{
    private readonly IReadOnlyList<TrueTypeAdvances> _files;

    public FontMeasure(FontAsset font, string assetsFolder) =>
        _files = font.Files.Select(file => Path.Combine(assetsFolder, file)).Where(File.Exists)
            .Select(path => new TrueTypeAdvances(File.ReadAllBytes(path))).ToList();

    public Vector2 Measure(string text, float size)
    {
        var lines = text.Split('\n');
        return new Vector2(lines.Max(line => LineWidth(line, size)), TextMetrics.BlockHeight(lines.Length, size));
    }

    public float LineWidth(string line, float size)
    {
        var baked = TextMetrics.BakedSize(size);
        var (width, glyphs) = (0f, 0);
        foreach (var rune in line.EnumerateRunes())
        {
            if (rune.Value == '\r') continue;
            width += Advance(rune, baked, size);
            glyphs++;
        }
        return glyphs > 0 ? width + (glyphs - 1) * size * TextMetrics.LetterSpacing : 0f;
    }

    private float Advance(Rune rune, int baked, float size)
    {
        foreach (var file in _files)
        {
            if (file.Advance(rune.Value, baked, size) is { } advance) return advance;
        }
        return size * 0.5f;
    }
}
