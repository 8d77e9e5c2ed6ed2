using YelkRun.Platform.Advertising;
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

    /// <summary>The date and time of day; the system's when not given.</summary>
    public TimeProvider? WallClock { get; init; }
    public DeviceInfo? Device { get; init; }

    /// <summary>The languages and texts; by default English alone, without tables.</summary>
    public LocalizationService? Localization { get; init; }
    public ISystemShell? Shell { get; init; }
    public IAndroidBridge? Android { get; init; }

    /// <summary>Failures the advertising and consent services act out; none by default.</summary>
    public AdFaultPlan? AdFaults { get; init; }

    /// <summary>Makes the online game services for the world, which then owns them; by default the in-process services on the data folder's database.</summary>
    public Func<World, IGameServices>? Services { get; init; }
}
