using YelkRun.Engine.Localization;

namespace Vusk;

/// <summary>One reminder attempt: the cooldown, the schedule with its log lines, and the time of a scheduled reminder.</summary>
public static class NotificationSender
{
    public static void Send(World world, StringTable? table)
    {
        var log = world.Log;
        if (table is null)
        {
            log.Warning("[Notification] No table provided to Send()");
            return;
        }
        if (!NotificationManager.IsCooldownComplete(world))
        {
            log.Info("[Notification] Cooldown active — skipping notification.");
            return;
        }

        var correlationId = Guid.NewGuid().ToString("N");
        log.Info("[Notification] Scheduling started | CID=" + correlationId);
        var id = NotificationManager.SendAndroidNotification(world, table, correlationId);
        log.Info($"[Notification] Tarsk Notification ID={id} | CID={correlationId}");
        // Only a scheduled reminder starts the day's wait: a failed attempt leaves the next start free to try.
        if (id != -1) NotificationManager.SaveNotificationTimestamp(world);
    }
}
