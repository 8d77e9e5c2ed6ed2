namespace YelkRun.Platform.Services;

/// <summary>Where the online game services stand in their one start-up per process.</summary>
public enum ServicesState
{
    Uninitialized,
    Initializing,
    Initialized,
}
