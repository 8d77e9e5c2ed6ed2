namespace YelkRun.Platform.Advertising;

/// <summary>What a rewarded advertisement grants once watched to the end.</summary>
public sealed record Reward(string Type, double Amount);
