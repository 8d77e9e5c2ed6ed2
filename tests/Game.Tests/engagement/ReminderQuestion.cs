using Vusk;
using YelkRun.Platform.Notifications;

namespace YelkRun.Tests.Engagement;

/// <summary>Answers the reminder permission question in a data folder beforehand, as a returning player has.</summary>
internal static class ReminderQuestion
{
    public static void Answer(string dataFolder, bool granted = false) =>
        File.WriteAllText(Path.Combine(dataFolder, PermissionStore.FileName),
            $"{{\"{NotificationManager.PostNotificationsPermission}\": {(granted ? "true" : "false")}}}");
}
