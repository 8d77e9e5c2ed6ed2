namespace YelkRun.Platform.PlayStore;

/// <summary>How the review question ended: the stars given, or 0 when the player declined.</summary>
public sealed record ReviewAnswer(int Stars);
