using YelkRun.Platform.Runtime;

namespace YelkRun.Platform.Notifications;

internal static class PermissionQuestion
{
    public static void Ask(World world, string permission, Action<bool> answer) => world.Log.Info($"[permissions] {permission} asked");
}
