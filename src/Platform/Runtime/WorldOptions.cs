using YelkRun.Platform.Device;
using YelkRun.Platform.Diagnostics;
using YelkRun.Platform.Localization;
using YelkRun.Platform.Services;

namespace YelkRun.Platform.Runtime;

public sealed class WorldOptions
{
    public required string DataFolder { get; init; }
    public Log? Log { get; init; }
    public IRandomSource? Random { get; init; }
    public DeviceInfo? Device { get; init; }

    /// <summary>The languages and texts; by default the tables shipped in the game's assets, read in the background.</summary>
    public LocalizationService? Localization { get; init; }
    public ISystemShell? Shell { get; init; }
    public IAndroidBridge? Android { get; init; }

    /// <summary>The date and time of day; the system's clock unless a test fixes it.</summary>
    public TimeProvider? WallClock { get; init; }
}
