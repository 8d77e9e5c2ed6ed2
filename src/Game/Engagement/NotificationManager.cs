using System.Globalization;
using YelkRun.Engine.Localization;
using YelkRun.Platform.Notifications;

namespace Vusk;

/// <summary>
/// Talks to the notification platform for the reminder: the permission, the channel, scheduling one reminder, and
/// the once-a-day cooldown kept in the player preferences.
/// </summary>
public static class NotificationManager
{
    public const string PostNotificationsPermission = "android.permission.POST_NOTIFICATIONS";
    public const string ChannelId = "default_channel";

    private const string LastNotificationKey = "Yelk_LastNotificationTime";
    private static readonly TimeSpan Cooldown = TimeSpan.FromDays(1);
    private static readonly string[] MessageKeys = ["reminder_1", "reminder_2", "reminder_3", "reminder_4", "reminder_5"];

    public static void RequestAuthorization(World world)
    {
        world.Log.Info("Checking POST_NOTIFICATIONS permission...");
        if (world.Permissions.HasUserAuthorizedPermission(PostNotificationsPermission)) return;
        world.Permissions.RequestUserPermission(PostNotificationsPermission);
        world.Log.Info("Requested POST_NOTIFICATIONS permission.");
    }

    public static void RegisterNotificationChannel(World world)
    {
        world.Log.Info("Registering Android notification channel...");
        world.Notifications.RegisterNotificationChannel(new AndroidNotificationChannel
        {
            Id = ChannelId,
            Name = "Default Channel",
            Description = "Play Again",
            Importance = Importance.Default,
            LockScreenVisibility = LockScreenVisibility.Private,
        });
    }

    /// <summary>Schedules one reminder two days ahead; returns its identifier, or -1 when it cannot be sent.</summary>
    public static int SendAndroidNotification(World world, StringTable table, string correlationId)
    {
        var log = world.Log;
        var granted = world.Permissions.HasUserAuthorizedPermission(PostNotificationsPermission);
        log.Info($"[Notification] POST_NOTIFICATIONS permission={granted} | CID={correlationId}");
        if (!granted)
        {
            log.Warning("[Notification] Cannot send — permission not granted | CID=" + correlationId);
            return -1;
        }

        var key = MessageKeys[world.Random.Range(0, MessageKeys.Length)];
        var text = table.GetEntry(key)?.LocalizedValue;
        if (string.IsNullOrEmpty(text))
        {
            log.Warning("[Notification] Missing translation for key '" + key + "' | CID=" + correlationId);
            return -1;
        }

        var fireTime = world.LocalNow.AddDays(2);
        var notification = new AndroidNotification
        {
            Title = "YelkRun",
            Text = text,
            SmallIcon = "icon_small",
            LargeIcon = "icon_large",
            FireTime = fireTime,
        };
        var id = world.Notifications.SendNotification(notification, ChannelId);
        log.Info(string.Format(CultureInfo.CurrentCulture, "[Notification] Scheduled | TarskID={0} | CID={1} | FireTime={2:HH:mm:ss} | Msg=\"{3}\"",
            id, correlationId, fireTime, text));
        return id;
    }

    /// <summary>
    /// Whether a day has passed since the stored attempt. An unreadable time counts as none, and so does a time in
    /// the future: a clock set back must not silence the reminders for ever.
    /// </summary>
    public static bool IsCooldownComplete(World world)
    {
        var preferences = world.Preferences;
        if (!preferences.HasKey(LastNotificationKey)) return true;
        if (!TryReadStamp(preferences.GetString(LastNotificationKey), out var last)) return true;
        var elapsed = world.LocalNow - last;
        return elapsed < TimeSpan.Zero || elapsed >= Cooldown;
    }

    /// <summary>Stores local now in the invariant ISO 8601 form, which reads back the same under any culture.</summary>
    public static void SaveNotificationTimestamp(World world) =>
        world.Preferences.SetString(LastNotificationKey, world.LocalNow.ToString("s", CultureInfo.InvariantCulture));

    /// <summary>The ISO form first; then the current culture's general form that earlier versions wrote.</summary>
    private static bool TryReadStamp(string text, out DateTime stamp) =>
        DateTime.TryParseExact(text, "s", CultureInfo.InvariantCulture, DateTimeStyles.None, out stamp) ||
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out stamp);
}
