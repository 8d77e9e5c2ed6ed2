namespace YelkRun.Platform.Advertising;

/// <summary>One request for an advertisement. The house advertisements need nothing from it.</summary>
public sealed class AdRequest;
