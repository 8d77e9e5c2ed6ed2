using System.Globalization;
using YelkRun.Engine.Localization;

namespace Vusk;

/// <summary>
/// Sets the reminder up when its scene starts: asks for the permission, registers the channel, loads the reminder
/// texts once the languages are in, and a second or two later makes one send attempt. On a first launch all of it
/// waits for the language choice, so the question comes in the player's language; the attempt waits for the answer.
/// </summary>
public sealed class NotificationInitializer : Behaviour
{
    public const string TableName = "NotificationMessages";

    public float minSendDelay = 1f;
    public float maxSendDelay = 2f;

    private StringTable? _preloadedTable;

    protected override void Start() => StartCoroutine(SetUp());

    private IEnumerator<Wait> SetUp()
    {
        if (!LanguageConfirmed()) yield return Wait.Until(LanguageConfirmed);
        NotificationManager.RequestAuthorization(World);
        NotificationManager.RegisterNotificationChannel(World);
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

    public void StartPhaseTwo() => StartCoroutine(SendOnceAnswered());

    /// <summary>
    /// While the question is open the attempt waits, so an Allow schedules at once; a question closed unanswered is
    /// asked again at the next start, and nothing is tried before.
    /// </summary>
    private IEnumerator<Wait> SendOnceAnswered()
    {
        if (!QuestionAnswered()) yield return Wait.Until(QuestionAnswered);
        NotificationSender.Send(World, _preloadedTable);
    }

    private bool QuestionAnswered() => World.Permissions.IsAnswered(NotificationManager.PostNotificationsPermission);

    /// <summary>The first launch's language choice is done; a scene without a save holder has none to wait for.</summary>
    private static bool LanguageConfirmed()
    {
        var save = YelkRun.Save.SaveManager.saveManager;
        return !save.IsLive() || save.hasSetLocalBool;
    }
}
