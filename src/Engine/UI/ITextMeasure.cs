using System.Numerics;

namespace YelkRun.Engine.UI;

/// <summary>How wide and tall a font draws a text at a pixel size, with the labels' letter spacing.</summary>
public interface ITextMeasure
{
    /// <summary>The text's block: its widest line, and every line's height.</summary>
    Vector2 Measure(string text, float size);

    /// <summary>One line's width.</summary>
    float LineWidth(string line, float size);
}
