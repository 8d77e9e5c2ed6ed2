namespace YelkRun.Engine.Localization;

/// <summary>A language the game speaks: its code (for example "zh-Hans") and its name written in that language.</summary>
public sealed record Locale(string Code, string DisplayName);
