using System.Globalization;
using System.Text;

namespace YelkRun.Platform.Overlays;

/// <summary>
/// Breaks a dialog's text into lines that fit a width, counted in columns of an average Latin letter (a wide
/// East Asian character takes two). Lines break at blanks; a word longer than a line, and text without blanks,
/// break anywhere.
/// </summary>
internal static class TextWrap
{
    // An average Latin letter of the interface's font is a little over half its size wide.
    private const float LetterWidth = 0.56f;

    public static int Columns(float width, float fontSize) => Math.Max(8, (int)(width / (fontSize * LetterWidth)));

    public static string Lines(string text, int columns)
    {
        var result = new StringBuilder(text.Length + 8);
        var paragraphs = text.Split('\n');
        for (var p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) result.Append('\n');
            Paragraph(paragraphs[p], columns, result);
        }
        return result.ToString();
    }

    private static void Paragraph(string text, int columns, StringBuilder result)
    {
        var used = 0;
        foreach (var word in text.Split(' '))
        {
            var width = Width(word);
            if (used > 0 && used + 1 + width <= columns)
            {
                result.Append(' ').Append(word);
                used += 1 + width;
                continue;
            }
            if (used > 0)
            {
                result.Append('\n');
                used = 0;
            }
            foreach (var element in Elements(word))
            {
                var w = Width(element);
                if (used > 0 && used + w > columns)
                {
                    result.Append('\n');
                    used = 0;
                }
                result.Append(element);
                used += w;
            }
        }
    }

    private static IEnumerable<string> Elements(string word)
    {
        var enumerator = StringInfo.GetTextElementEnumerator(word);
        while (enumerator.MoveNext()) yield return enumerator.GetTextElement();
    }

    private static int Width(string text)
    {
        var width = 0;
        foreach (var rune in text.EnumerateRunes()) width += IsWide(rune.Value) ? 2 : 1;
        return width;
    }

    private static bool IsWide(int codePoint) =>
        codePoint is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3 or
            >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0xFFE0 and <= 0xFFE6 or
            >= 0x20000 and <= 0x3FFFD;
}
