/*
 * Holds a rectangle for hit tests and maps it between coordinate spaces.
 */
namespace YelkRun.Engine.UI;

/// <summary>An axis-aligned rectangle, y growing downwards.</summary>
public readonly record struct UiBox(float X, float Y, float Width, float Height)
{
    /// <summary>
    /// Edges count as inside, so touching boxes share border points.
    /// </summary>
    public bool Contains(float x, float y) => x >= X && x <= X + Width && y >= Y && y <= Y + Height;

    public UiBox Scaled(float factor, float offsetX, float offsetY) =>
        new(X * factor + offsetX, Y * factor + offsetY, Width * factor, Height * factor);
}
