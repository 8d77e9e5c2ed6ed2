using YelkRun.Engine.Runtime;
using YelkRun.Platform.Advertising;
using YelkRun.Platform.Device;
using YelkRun.Platform.Notifications;
using YelkRun.Platform.Services;

namespace YelkRun.Platform;

/// <summary>The platform's services as the game reaches them, from what <see cref="PlatformModule"/> registered.</summary>
public static class WorldPlatform
{
    extension(World world)
    {
        /// <summary>The advertising service with its consent service and the mediation network's consent keys.</summary>
        public AdvertisingService Ads => world.Modules.Get<AdvertisingService>();

        /// <summary>The online game services; the world owns them and closes them when it is disposed.</summary>
        public IGameServices Services => world.Modules.Get<IGameServices>();

        /// <summary>Scheduled local notifications, kept in the data folder and shown when due.</summary>
        public AndroidNotificationCenter Notifications => world.Modules.Get<AndroidNotificationCenter>();

        /// <summary>The player's answers to the game's permission questions, kept in the data folder.</summary>
        public PermissionStore Permissions => world.Modules.Get<PermissionStore>();

        /// <summary>The Java bridge on Android; null on every other platform.</summary>
        public IAndroidBridge? Android => world.Modules.Find<IAndroidBridge>();

        public PlatformTexts PlatformTexts => world.Modules.Get<PlatformTexts>();
    }
}
