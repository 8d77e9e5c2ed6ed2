using Raylib_cs;

namespace YelkRun.Desktop.Ui;

/// <summary>Draws the current notice ("Could not save: ...") as a small dark strip along the window's bottom edge.</summary>
internal static class NoticePainter
{
    private const int FontSize = 20;
    private const int Padding = 10;

    public static void Draw(string? notice)
    {
        if (notice is null) return;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var textWidth = Raylib.MeasureText(notice, FontSize);
        var boxWidth = Math.Min(width - 2 * Padding, textWidth + 2 * Padding);
        var top = height - FontSize - 3 * Padding;
        Raylib.DrawRectangle(Padding, top, boxWidth, FontSize + 2 * Padding, new Color(20, 20, 20, 220));
        Raylib.DrawText(notice, 2 * Padding, top + Padding, FontSize, new Color(255, 210, 90, 255));
    }
}
