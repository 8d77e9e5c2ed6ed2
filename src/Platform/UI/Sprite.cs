namespace YelkRun.Platform.UI;

/// <summary>A picture the host can draw: a PNG file among the game's assets.</summary>
public sealed record Sprite(string Name, string File);
