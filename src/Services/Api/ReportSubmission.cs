namespace YelkRun.Services.Api;

/// <summary>A user report as sent: the player's text, dimensions such as "Category", attachments, and what the client gathered.</summary>
public sealed record ReportSubmission(
    string Summary,
    string Description,
    IReadOnlyList<ReportDimension> Dimensions,
    IReadOnlyList<ReportAttachment> Attachments,
    IReadOnlyDictionary<string, string> Metadata);
