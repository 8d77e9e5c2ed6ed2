using YelkRun.Engine.Runtime;
using YelkRun.Platform.Advertising;
using YelkRun.Platform.Device;
using YelkRun.Platform.Notifications;
using YelkRun.Platform.Services;
using YelkRun.Platform.Services.Client;

namespace YelkRun.Platform;

/// <summary>The device and online platform's stand-ins: advertising and consent, notifications, permissions and the services client.</summary>
public sealed class PlatformModule(PlatformOptions? options = null) : IWorldModule
{
    private readonly PlatformOptions _options = options ?? new PlatformOptions();

    public void Install(World world)
    {
        world.Modules.Add(_options.Texts);
        world.Modules.Add(new AdvertisingService(world, _options.AdFaults));
        if (_options.Android is { } android) world.Modules.Add(android);
        world.Modules.Add(new AndroidNotificationCenter(world));
        world.Modules.Add(new PermissionStore(world));
        // The world owns the services from here and closes them when it is disposed.
        world.Modules.Add(_options.Services?.Invoke(world) ?? DefaultServices(world));
    }

    // The in-process services on the database in this data folder; the session token kept beside it.
    private static IGameServices DefaultServices(World world) => GameServicesClient.InProcess(world, world.DataFolder, world.DataFolder);
}
