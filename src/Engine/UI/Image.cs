using YelkRun.Engine.Objects;
using YelkRun.Engine.Rendering;

namespace YelkRun.Engine.UI;

/// <summary>A filled rectangle, optionally with a sprite drawn in it.</summary>
public sealed class Image : Component
{
    public Color Color { get; set; } = Color.White;

    public Sprite? Sprite { get; set; }

    /// <summary>Corner rounding as a fraction of the shorter side (0 square, 1 fully round).</summary>
    public float Roundness { get; set; } = 0.2f;

    /// <summary>Whether the image stops the pointer from reaching what lies below it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Draws the sprite at its own width-to-height ratio, centred in the rectangle, instead of stretched.</summary>
    public bool PreserveAspect { get; set; }
}
