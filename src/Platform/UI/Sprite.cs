namespace YelkRun.Platform.UI;

/// <summary>A picture the host can draw: a PNG file among the game's assets, or pixels the game painted itself.</summary>
public sealed record Sprite(string Name, string File, SpritePixels? Pixels = null)
{
    /// <summary>A picture drawn in code, so it follows the colours of what it shows.</summary>
    public static Sprite Painted(string name, SpritePixels pixels) => new(name, "", pixels);
}
