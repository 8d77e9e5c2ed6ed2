namespace YelkRun.Engine.UI;

/// <summary>A font the host can draw with: a name and the font files (relative to the game's assets) it is built from.</summary>
public sealed record FontAsset(string Name, IReadOnlyList<string> Files);
