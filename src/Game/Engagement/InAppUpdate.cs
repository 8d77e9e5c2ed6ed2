/*
 * Start ends early in a development build; otherwise it creates the store's update manager and
 * runs CheckForUpdate. That coroutine waits for the store's answer and passes the returned info to
 * StartImmediateUpdate, so the update begins from the same info that reported it. Both coroutines
 * share the one manager and create it themselves if Start has not.
 */
using YelkRun.Platform.PlayStore;

namespace YelkRun.Engagement;

/// <summary>Asks the store whether a newer version is published and, when one is, starts its immediate update.</summary>
public sealed class InAppUpdate : Behaviour
{
    private AppUpdateManager? appUpdateManager;
    private bool developmentBuild;

    protected override void Start()
    {
        if (World.Device.IsDevelopmentBuild) developmentBuild = true;
        if (developmentBuild)
        {
            Log.Info("InApp update developmentBuild = True");
            return;
        }
        appUpdateManager = new AppUpdateManager(World);
        StartCoroutine(CheckForUpdate());
    }

    public IEnumerator<Wait> CheckForUpdate()
    {
        Log.Info("InApp Checking update");
        var manager = appUpdateManager ??= new AppUpdateManager(World);
        var request = manager.GetAppUpdateInfo();
        yield return Wait.Until(() => request.IsDone);
        Log.Info("InApp Checking updata1");
        // A failed request and a missing result both end the check quietly, without the "No Update
        // Available" line, which is kept for a real answer.
        if (!request.IsSuccessful || request.GetResult() is not { } info) yield break;
        if (info.UpdateAvailability == UpdateAvailability.UpdateAvailable)
        {
            Log.Info("InApp Checking updata2: " + info.UpdateAvailability);
            // Runs as a coroutine of its own, so this check ends at once instead of waiting for
            // the update.
            StartCoroutine(StartImmediateUpdate(info, AppUpdateOptions.ImmediateAppUpdateOptions(allowAssetPackDeletion: false)));
            yield break;
        }
        Log.Info("No Update Available");
    }

    public IEnumerator<Wait> StartImmediateUpdate(AppUpdateInfo appUpdateInfoOp_i, AppUpdateOptions appUpdateOptions_i)
    {
        Log.Info("InApp Checking updata3");
        var manager = appUpdateManager ??= new AppUpdateManager(World);
        var update = manager.StartUpdate(appUpdateInfoOp_i, appUpdateOptions_i);
        yield return Wait.Until(() => update.IsDone);
    }
}
