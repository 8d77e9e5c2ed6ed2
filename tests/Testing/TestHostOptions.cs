using YelkRun.Platform;
using YelkRun.Platform.Advertising;
using YelkRun.Platform.Device;
using YelkRun.Engine.Localization;
using YelkRun.Engine.Runtime;
using YelkRun.Platform.Services;

namespace YelkRun.Testing;

/// <summary>What a test changes about its host; everything left out has a fixed test value.</summary>
public sealed record TestHostOptions
{
    public LocalizationService? Localization { get; init; }
    public IRandomSource? Random { get; init; }
    public DeviceInfo? Device { get; init; }
    public ISystemShell? Shell { get; init; }
    public IAndroidBridge? Android { get; init; }
    public TimeProvider? WallClock { get; init; }
    public AdFaultPlan? AdFaults { get; init; }
    public Func<World, IGameServices>? Services { get; init; }

    /// <summary>The product's words in the platform's dialogs; none by default.</summary>
    public PlatformTexts? PlatformTexts { get; init; }

    /// <summary>A data folder of the caller's, kept after the test (a later launch may use it); by default a fresh one that goes.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Puts files into the data folder before the world is made, as an earlier launch would have left them.</summary>
    public Action<string>? PrepareFolder { get; init; }
}
