namespace YelkRun.Platform.Services;

/// <summary>
/// Bug reports, performance notes and suggestions. One report is ongoing at a time: create it, add attachments,
/// summary, dimensions and description, then send; the progress (0 to 1) and the result arrive on the main thread.
/// </summary>
public interface IUserReportingService
{
    void Configure(UserReportingConfiguration configuration);

    /// <summary>Whether each report also carries figures about the reporting itself.</summary>
    bool SendInternalMetrics { get; set; }

    /// <summary>Starts a new ongoing report (attachments added just before it join it).</summary>
    void CreateNewUserReport();

    bool HasOngoingReport { get; }

    /// <summary>Queues an attachment for the ongoing report; the file name is reduced to a plain file name.</summary>
    void AddAttachmentToUserReport(string title, string fileName, byte[] data, string mediaType);

    /// <summary>The PNG bytes of the newest screenshot the service took itself; null when it holds none.</summary>
    byte[]? GetLatestScreenshot();

    void SetReportSummary(string summary);

    void AddDimensionValue(string dimension, string value);

    void SetReportDescription(string description);

    /// <summary>Sends the ongoing report; <paramref name="progress"/> gets 0 to 1, <paramref name="result"/> success or failure.</summary>
    void SendUserReport(Action<float> progress, Action<bool> result);

    void ClearOngoingReport();
}
