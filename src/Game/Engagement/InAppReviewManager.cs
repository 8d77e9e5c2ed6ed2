/*
 * Start raises the count held in the save record and writes it out, then at two chosen counts
 * hands over to RequestReviews. That coroutine runs two store operations in a fixed order: it
 * fetches the review info, then launches the dialog with it, because the launch needs what the
 * request returned. An error at either step is logged and ends the attempt.
 */
using System.Globalization;
using YelkRun.Platform.PlayStore;

namespace YelkRun.Engagement;

/// <summary>
/// Counts the main menu's starts in the save record and asks the store for its review dialog on the 5th and the
/// 10th; a development build only counts.
/// </summary>
public sealed class InAppReviewManager : Behaviour
{
    private ReviewManager? _reviewManager;
    private PlayReviewInfo? _playReviewInfo;
    public SaveManager? _saveManager;
    private int launchCount;
    private bool developmentBuild;
    public AppUpdateInfo? appUpdateInfoOp_i;
    public AppUpdateOptions? appUpdateOptions_i;

    protected override void Start()
    {
        var save = SceneField.Get(_saveManager, nameof(_saveManager));
        launchCount = save.launchCount + 1;
        save.launchCount = launchCount;
        Log.Info("Launched to main menu: " + launchCount.ToString(CultureInfo.InvariantCulture));
        if (World.Device.IsDevelopmentBuild) developmentBuild = true;
        // Written before the development exit and before the store is asked, so the start is
        // counted however the rest turns out.
        save.Save();
        if (developmentBuild)
        {
            Log.Info("InApp rew developmentBuild = True");
            return;
        }
        // An exact match, not a threshold: a stored 4 becomes 5 and asks, a stored 5 becomes 6 and
        // does not. An attempt that fails at 5 is therefore not repeated before 10.
        if (launchCount is 5 or 10)
        {
            Log.Info("ask player for an review");
            StartCoroutine(RequestReviews());
        }
    }

    public IEnumerator<Wait> RequestReviews()
    {
        Log.Info("InApp rew starting check");
        _reviewManager = new ReviewManager(World);
        var request = _reviewManager.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        Log.Info("InApp check1");
        if (request.Error != ReviewErrorCode.NoError)
        {
            Log.Info(request.Error.ToString());
            Log.Error(request.Error.ToString());
            yield break;
        }

        _playReviewInfo = request.GetResult();
        Log.Info("InApp rew check2");
        var launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        yield return Wait.Until(() => launch.IsDone);
        _playReviewInfo = null;
        if (launch.Error == ReviewErrorCode.NoError)
        {
            Log.Info("InApp rew check3");
            yield break;
        }
        Log.Info(launch.Error.ToString());
        Log.Error(launch.Error.ToString());
    }
}
