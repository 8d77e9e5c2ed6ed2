using YelkRun.Platform.Device;
using YelkRun.Platform.Localization;
using YelkRun.Platform.Runtime;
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
}
