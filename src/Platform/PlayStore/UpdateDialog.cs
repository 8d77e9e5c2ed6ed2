using YelkRun.Platform.Runtime;

namespace YelkRun.Platform.PlayStore;

internal static class UpdateDialog
{
    public static void Run(World world, string version, AppUpdateRequest request) => request.Status = AppUpdateStatus.Installed;
}
