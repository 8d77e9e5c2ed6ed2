namespace YelkRun.Platform.PlayStore;

/// <summary>The ticket between a review request and its launch; it serves one launch.</summary>
public sealed class PlayReviewInfo
{
    internal bool Used { get; set; }
}
