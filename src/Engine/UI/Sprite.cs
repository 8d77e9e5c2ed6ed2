using System.Numerics;
using YelkRun.Engine.Rendering;

namespace YelkRun.Engine.UI;

/// <summary>
/// A picture the host can draw: a PNG file among the game's assets, pixels the game painted itself, or a part of a
/// texture made at run time.
/// </summary>
public sealed record Sprite(string Name, string File, SpritePixels? Pixels = null)
{
    /// <summary>A picture drawn in code, so it follows the colours of what it shows.</summary>
    public static Sprite Painted(string name, SpritePixels pixels) => new(name, "", pixels);

    /// <summary>The run-time texture this sprite shows, or null.</summary>
    public Texture2D? Texture { get; init; }

    /// <summary>The part of the texture shown, in its pixels (x, y, width, height).</summary>
    public Vector4 Rect { get; init; }

    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>A sprite over a part of a run-time texture.</summary>
    public static Sprite Create(Texture2D texture, Vector4 rect, Vector2 pivot, string name = "") =>
        new(name, "") { Texture = texture, Rect = rect, Pivot = pivot };
}
