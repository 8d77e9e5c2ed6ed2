using Vusk;
using YelkRun.Platform.Notifications;

namespace YelkRun.Tests.Engagement;

/// <summary>Answers the reminder permission question in a data folder beforehand, as a returning player has.</summary>
internal static class ReminderQuestion
{
    /// <summary>The permission answers file's content with this answer.</summary>
    public static string Json(bool granted) =>
        $"{{\"{NotificationManager.PostNotificationsPermission}\": {(granted ? "true" : "false")}}}";

    public static void Answer(string dataFolder, bool granted = false) =>
        File.WriteAllText(Path.Combine(dataFolder, PermissionStore.FileName), Json(granted));
}
