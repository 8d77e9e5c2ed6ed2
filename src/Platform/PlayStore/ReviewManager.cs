using YelkRun.Engine.Runtime;

namespace YelkRun.Platform.PlayStore;

/// <summary>
/// The store's in-app review on the desktop: a request hands out a ticket on the next frame, and launching with it
/// shows the review question in the modal overlay; the launch ends when the player has answered or closed it. As
/// in the store, the game never learns the answer.
/// </summary>
public sealed class ReviewManager
{
    private readonly World _world;

    public ReviewManager(World world) => _world = world;

    public PlayAsyncOperation<PlayReviewInfo, ReviewErrorCode> RequestReviewFlow()
    {
        var operation = new PlayAsyncOperation<PlayReviewInfo, ReviewErrorCode>();
        _world.Context.Post(_ => operation.Succeed(new PlayReviewInfo()), null);
        return operation;
    }

    public PlayAsyncOperation<ReviewAnswer, ReviewErrorCode> LaunchReviewFlow(PlayReviewInfo? info)
    {
        var operation = new PlayAsyncOperation<ReviewAnswer, ReviewErrorCode>();
        if (info is null || info.Used)
        {
            _world.Context.Post(_ => operation.Fail(ReviewErrorCode.ErrorLaunchingFlow), null);
            return operation;
        }
        info.Used = true;
        ReviewDialog.Show(_world, stars => operation.Succeed(new ReviewAnswer(stars)));
        return operation;
    }
}
