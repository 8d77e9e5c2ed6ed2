namespace YelkRun.Platform.PlayStore;

/// <summary>A running update: its status and download progress, done once installed, failed or cancelled.</summary>
public sealed class AppUpdateRequest
{
    public AppUpdateStatus Status { get; internal set; } = AppUpdateStatus.Pending;

    /// <summary>0 to 1.</summary>
    public float DownloadProgress { get; internal set; }

    public bool IsDone => Status is AppUpdateStatus.Installed or AppUpdateStatus.Failed or AppUpdateStatus.Canceled;
}
