using YelkRun.Engine.Runtime;
using YelkRun.Platform.Advertising;
using YelkRun.Platform.Device;
using YelkRun.Platform.Services;

namespace YelkRun.Platform;

/// <summary>What a host chooses about the device and online platform it composes into a world.</summary>
public sealed record PlatformOptions
{
    public IAndroidBridge? Android { get; init; }

    /// <summary>Failures the advertising and consent services act out; none by default.</summary>
    public AdFaultPlan? AdFaults { get; init; }

    /// <summary>Makes the online game services for the world, which then owns them; by default the in-process services on the data folder's database.</summary>
    public Func<World, IGameServices>? Services { get; init; }

    public PlatformTexts Texts { get; init; } = PlatformTexts.None;
}
