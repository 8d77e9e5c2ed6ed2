namespace YelkRun.Platform.Services;

/// <summary>What the reporting service gathers beside the player's own input.</summary>
/// <param name="FramesPerMeasure">Frames summed into one frame-time measure.</param>
public sealed record UserReportingConfiguration(
    int MaximumEventCount,
    int MaximumMeasureCount,
    int FramesPerMeasure,
    int MaximumScreenshotCount,
    bool AutomaticMetrics = true);
