using System.Globalization;
using System.Numerics;
using System.Text;

namespace YelkRun.Engine.UI;

/// <summary>
/// Fits a label's text into its box. A text a little too long shrinks; one much too long breaks into lines at
/// blanks when the box is tall enough for them, so it stays readable. A field's text keeps its size: it breaks
/// into lines in a tall field and, when it still does not fit, shows its end (where typing goes on).
/// </summary>
public static class TextFit
{
    /// <summary>Below this share of its size a text breaks into lines instead of shrinking further.</summary>
    public const float LeastShrink = 0.75f;

    /// <param name="width">The width of one line of text at a pixel size.</param>
    /// <param name="lineSpacing">The line advance as a multiple of the size.</param>
    /// <returns>The text to draw (with its line breaks) and the size to draw it at.</returns>
    /// <param name="extent">The text's block at <paramref name="size"/>: its widest line and its height.</param>
    public static (string Text, float Size) Fit(string text, float size, Vector2 extent, float boxWidth, float boxHeight,
        float lineSpacing, Func<string, float, float> width, bool field = false, bool ellipsis = false)
    {
        if (text.Length == 0 || size <= 0f) return (text, size);
        var (widest, height) = (extent.X, extent.Y);
        if (widest <= boxWidth && height <= boxHeight) return (text, size);
        if (field) return FitField(text, size, boxWidth, boxHeight, lineSpacing, width);

        var shrink = MathF.Min(boxWidth / MathF.Max(widest, 1f), boxHeight / MathF.Max(height, 1f));
        if (shrink >= LeastShrink) return (text, size * shrink);
        if (ellipsis) return (Cut(text, boxWidth, size * LeastShrink, width), size * LeastShrink);
        for (var step = size; step >= size * LeastShrink; step -= size * 0.05f)
        {
            var wrapped = Wrap(text, boxWidth, step, width);
            if (Height(wrapped.Count, step, lineSpacing) <= boxHeight) return (string.Join('\n', wrapped), step);
        }
        return (text, size * shrink);
    }

    private static (string Text, float Size) FitField(string text, float size, float boxWidth, float boxHeight, float lineSpacing,
        Func<string, float, float> width)
    {
        var room = Math.Max(1, (int)((boxHeight - size) / (size * lineSpacing)) + 1);
        var wrapped = room > 1 ? Wrap(text, boxWidth, size, width) : [string.Join(' ', text.Split('\n'))];
        var shown = wrapped.Skip(Math.Max(0, wrapped.Count - room)).ToList();
        shown[0] = Tail(shown[0], boxWidth, size, width);
        return (string.Join('\n', shown), size);
    }

    /// <summary>The longest start of the text that fits the width with "…" after it.</summary>
    private static string Cut(string text, float boxWidth, float size, Func<string, float, float> width)
    {
        var starts = StringInfo.ParseCombiningCharacters(text);
        var (low, high) = (0, starts.Length - 1);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (width(text[..starts[middle]] + Ellipsis, size) <= boxWidth) low = middle;
            else high = middle - 1;
        }
        return text[..starts[low]].TrimEnd() + Ellipsis;
    }

    private const string Ellipsis = "\u2026";

    /// <summary>The longest end of the line that fits the width.</summary>
    private static string Tail(string line, float boxWidth, float size, Func<string, float, float> width)
    {
        if (width(line, size) <= boxWidth) return line;
        var starts = StringInfo.ParseCombiningCharacters(line);
        var (low, high) = (0, starts.Length - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (width(line[starts[middle]..], size) <= boxWidth) high = middle;
            else low = middle + 1;
        }
        return line[starts[low]..];
    }

    /// <summary>Greedy lines at blanks; a word wider than a line breaks between its characters.</summary>
    private static List<string> Wrap(string text, float boxWidth, float size, Func<string, float, float> width)
    {
        var result = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var joined = line.Length == 0 ? word : line + " " + word;
                if (width(joined, size) <= boxWidth)
                {
                    line.Clear().Append(joined);
                    continue;
                }
                if (line.Length > 0) result.Add(line.ToString());
                line.Clear();
                var elements = StringInfo.GetTextElementEnumerator(word);
                while (elements.MoveNext())
                {
                    var element = elements.GetTextElement();
                    if (line.Length > 0 && width(line + element, size) > boxWidth)
                    {
                        result.Add(line.ToString());
                        line.Clear();
                    }
                    line.Append(element);
                }
            }
            result.Add(line.ToString());
        }
        return result;
    }

    private static float Height(int lines, float size, float lineSpacing) => size + (lines - 1) * size * lineSpacing;
}
