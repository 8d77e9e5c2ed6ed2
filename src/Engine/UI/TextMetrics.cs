namespace YelkRun.Engine.UI;

/// <summary>The host's text measures that a headless layout must share: baked sizes, letter and line spacing.</summary>
public static class TextMetrics
{
    /// <summary>Line advance as a multiple of the pixel size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>Letter spacing as a multiple of the pixel size.</summary>
    public const float LetterSpacing = 0.02f;

    private static readonly int[] BakedSizes = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128];

    /// <summary>The pixel size a font file is baked at to draw at this size: the next one up.</summary>
    public static int BakedSize(float pixelSize)
    {
        foreach (var size in BakedSizes)
        {
            if (size >= pixelSize) return size;
        }
        return BakedSizes[^1];
    }

    /// <summary>The height of a block of lines.</summary>
    public static float BlockHeight(int lines, float size) => size + (lines - 1) * size * LineSpacing;
}
