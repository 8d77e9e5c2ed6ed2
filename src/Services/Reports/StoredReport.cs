using YelkRun.Services.Api;

namespace YelkRun.Services.Reports;

/// <summary>A report as the services keep it.</summary>
public sealed record StoredReport(
    string Id,
    string? PlayerId,
    long CreatedAt,
    string Summary,
    string Description,
    IReadOnlyList<ReportDimension> Dimensions,
    IReadOnlyList<ReportAttachment> Attachments,
    IReadOnlyDictionary<string, string> Metadata);
