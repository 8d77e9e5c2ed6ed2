using System.Globalization;
using YelkRun.Platform.Localization;

namespace Vusk;

/// <summary>
/// Sets the reminder up when its scene starts: asks for the permission, registers the channel, loads the reminder
/// texts once the languages are in, and a second or two later makes one send attempt.
/// </summary>
public sealed class NotificationInitializer : Behaviour
{
    public const string TableName = "NotificationMessages";

    public float minSendDelay = 1f;
    public float maxSendDelay = 2f;

    private StringTable? _preloadedTable;

    protected override void Start()
    {
        NotificationManager.RequestAuthorization(World);
        NotificationManager.RegisterNotificationChannel(World);
        StartCoroutine(WhenLocalizationReady());
    }

    private IEnumerator<Wait> WhenLocalizationReady()
    {
        yield return Wait.Task(World.Localization.InitializationOperation);
        Log.Info("Localization system initialized.");
        PreloadTable();
    }

    public void PreloadTable() => StartCoroutine(LoadTable());

    private IEnumerator<Wait> LoadTable()
    {
        var loading = World.Localization.GetTableAsync(TableName);
        yield return Wait.Task(loading);
        _preloadedTable = loading.IsCompletedSuccessfully ? loading.Result : null;
        if (_preloadedTable is null)
        {
            Log.Warning("Failed to preload NotificationMessages table.");
            yield break;
        }
        Log.Info("NotificationMessages table preloaded successfully.");
        var delay = World.Random.Range(minSendDelay, maxSendDelay);
        Log.Info(string.Format(CultureInfo.CurrentCulture, "Delaying Phase 2 by {0:F2} seconds...", delay));
        Invoke(nameof(StartPhaseTwo), delay);
    }

    public void StartPhaseTwo() => NotificationSender.Send(World, _preloadedTable);
}
