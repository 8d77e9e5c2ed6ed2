namespace YelkRun.Platform.PlayStore;

/// <summary>What the store says about a newer version: whether one is available, and which.</summary>
public sealed record AppUpdateInfo(UpdateAvailability UpdateAvailability, string AvailableVersion);
