using System.Text.Json;
using YelkRun.Engine.Runtime;
using YelkRun.Engine.Storage;

namespace YelkRun.Platform.Notifications;

/// <summary>
/// The desktop's local notifications: channels and scheduled notifications live in a file in the data folder;
/// at a start, those whose fire time has passed are shown as toasts in a corner of the window and removed.
/// </summary>
public sealed class AndroidNotificationCenter
{
    public const string FileName = "notifications.json";

    /// <summary>How long a toast stays up, in real seconds.</summary>
    public const double ToastSeconds = 6;

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly World _world;
    private readonly List<NotificationToast> _toasts = new();
    private NotificationStoreFile? _store;

    public AndroidNotificationCenter(World world) => _world = world;

    public string FilePath => Path.Combine(_world.DataFolder, FileName);

    public IReadOnlyList<AndroidNotificationChannel> Channels => Store.Channels;

    public IReadOnlyList<ScheduledNotification> Scheduled => Store.Scheduled;

    /// <summary>The toasts still up at the real clock's time.</summary>
    public IEnumerable<NotificationToast> VisibleToasts => _toasts.Where(t => t.ShownUntil > _world.Clock.RealTime);

    private NotificationStoreFile Store => _store ??= Read();

    /// <summary>Registers a channel, replacing one with the same identifier.</summary>
    public void RegisterNotificationChannel(AndroidNotificationChannel channel)
    {
        Store.Channels.RemoveAll(c => c.Id == channel.Id);
        Store.Channels.Add(channel);
        Write();
    }

    /// <summary>Schedules the notification on a registered channel and returns its identifier.</summary>
    public int SendNotification(AndroidNotification notification, string channelId)
    {
        if (Store.Channels.All(c => c.Id != channelId))
            throw new InvalidOperationException($"No notification channel \"{channelId}\" is registered.");
        var id = Store.NextId++;
        Store.Scheduled.Add(new ScheduledNotification(id, channelId, notification.Title, notification.Text,
            notification.SmallIcon, notification.LargeIcon, notification.FireTime));
        Write();
        return id;
    }

    /// <summary>Shows every notification whose fire time has passed as a toast and removes it from the store.</summary>
    public IReadOnlyList<ScheduledNotification> DeliverDue()
    {
        var now = _world.LocalNow;
        var due = Store.Scheduled.Where(n => n.FireTime <= now).OrderBy(n => n.FireTime).ToList();
        if (due.Count == 0) return due;
        Store.Scheduled.RemoveAll(due.Contains);
        Write();
        for (var i = 0; i < due.Count; i++)
        {
            var notification = due[i];
            _toasts.Add(new NotificationToast(notification.Title, notification.Text, notification.SmallIcon,
                _world.Clock.RealTime + ToastSeconds));
            NotificationToastView.Show(_world, notification, i, ToastSeconds);
            _world.Log.Info($"[notifications] shown: {notification.Title}: {notification.Text}");
        }
        return due;
    }

    private NotificationStoreFile Read()
    {
        var path = FilePath;
        if (!File.Exists(path)) return new NotificationStoreFile();
        try
        {
            var store = JsonSerializer.Deserialize<NotificationStoreFile>(File.ReadAllBytes(path), Json);
            if (store is null || store.Channels is null || store.Scheduled is null) throw new JsonException("empty or incomplete");
            store.Channels.RemoveAll(c => c is null);
            store.Scheduled.RemoveAll(n => n is null);
            store.NextId = Math.Max(store.NextId, store.Scheduled.Select(n => n.Id + 1).DefaultIfEmpty(1).Max());
            return store;
        }
        catch (Exception failure) when (failure is JsonException or IOException or NotSupportedException)
        {
            var keptAt = SetAside(path);
            _world.Log.Warning($"The notification store {path} could not be read and starts empty" +
                               (keptAt is null ? "" : $" (the damaged file is kept as {keptAt})") + $": {failure.Message}");
            return new NotificationStoreFile();
        }
    }

    private string? SetAside(string path)
    {
        try
        {
            return FileSetAside.Move(path, "unreadable", _world.LocalNow);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Write()
    {
        try
        {
            Directory.CreateDirectory(_world.DataFolder);
            AtomicFile.WriteAllBytes(FilePath, JsonSerializer.SerializeToUtf8Bytes(Store, Json));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _world.Log.Warning($"The notification store {FilePath} could not be written: {failure.Message}");
        }
    }
}
