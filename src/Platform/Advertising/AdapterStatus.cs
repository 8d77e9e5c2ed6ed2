namespace YelkRun.Platform.Advertising;

/// <summary>How one mediation adapter came out of the service's start.</summary>
public sealed record AdapterStatus(AdapterState InitializationState, string Description);
