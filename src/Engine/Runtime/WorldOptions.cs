using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Localization;

namespace YelkRun.Engine.Runtime;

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

    /// <summary>The modules the host composes the world from, installed in this order once the engine's parts stand.</summary>
    public IReadOnlyList<IWorldModule> Modules { get; init; } = [];
}
