/*
 * Takes in user reports and reads them back. Submit first has Check validate and measure the
 * report, without the store, and then does the rest in one write transaction: player, limit,
 * space, insert. Dimensions and metadata are stored as JSON text, so Submit and Reports must agree
 * on its shape.
 */
using System.Text.Json;
using YelkRun.Services.Api;
using YelkRun.Services.Limits;
using YelkRun.Services.Security;
using YelkRun.Services.Storage;

namespace YelkRun.Services.Reports;

/// <summary>User reports with their attachments; a report from a signed-in player carries the player's id.</summary>
internal sealed class ReportService
{
    private const int MaxText = 10_000;
    /// <summary>
    /// Applies to dimensions, attachments and metadata separately: 50 of each pass, 51 of one are
    /// refused.
    /// </summary>
    private const int MaxEntries = 50;

    private readonly ServiceContext _ctx;

    public ReportService(ServiceContext ctx) => _ctx = ctx;

    public string Submit(string? accessToken, ReportSubmission report)
    {
        var size = Check(report);
        return _ctx.Store.Write(tx =>
        {
            // A missing or implausible token makes the report anonymous, with no per-player limit
            // asked. A plausible token that Authorize refuses fails the whole call.
            var player = Tokens.Plausible(accessToken) ? _ctx.Authorize(tx, accessToken) : null;
            if (player is not null) _ctx.Admit(PlayerAction.Report, player.Id);
            // Checked in the same transaction as the insert, so a refused report leaves nothing behind.
            if (tx.StoredReportBytes() + size > _ctx.Options.MaxStoredReportBytes)
                throw ServiceFailure.Request(FailureCodes.TooLarge, "The services keep no more reports for now; try again later.");
            var id = ServiceContext.NewId();
            var attachments = report.Attachments
                .Select((a, i) => new ReportAttachmentRow(id, i, a.Title, AttachmentNames.Plain(a.FileName), a.MediaType, a.Data))
                .ToList();
            // Dimensions are written as [name, value] pairs, which keeps their order and allows a
            // name to occur twice.
            tx.InsertReport(new ReportRow(id, player?.Id, _ctx.NowMs, report.Summary, report.Description,
                JsonSerializer.Serialize(report.Dimensions.Select(d => new[] { d.Name, d.Value })),
                JsonSerializer.Serialize(report.Metadata)), attachments);
            return id;
        });
    }

    /// <summary>
    /// Reads pair[0] and pair[1] without a check, relying on Submit having written two elements per
    /// dimension.
    /// </summary>
    public IReadOnlyList<StoredReport> Reports() => _ctx.Store.Read(tx => tx.Reports().Select(row => new StoredReport(
        row.Id, row.PlayerId, row.CreatedAt, row.Summary, row.Description,
        (JsonSerializer.Deserialize<string[][]>(row.DimensionsJson) ?? Array.Empty<string[]>())
            .Select(pair => new ReportDimension(pair[0], pair[1])).ToList(),
        tx.AttachmentsOf(row.Id).Select(a => new ReportAttachment(a.Title, a.FileName, a.MediaType, a.Data)).ToList(),
        JsonSerializer.Deserialize<Dictionary<string, string>>(row.MetadataJson) ?? new Dictionary<string, string>())).ToList());

    /// <summary>The report's size as the store counts it, once it is known to be complete and within the limits.</summary>
    private long Check(ReportSubmission report)
    {
        if (report is null) throw ServiceFailure.Request(FailureCodes.InvalidArgument, "There is no report.");
        // Missing texts count as length 0 here, so they pass this test and are refused as
        // incomplete by the next.
        if ((report.Summary?.Length ?? 0) > MaxText || (report.Description?.Length ?? 0) > MaxText)
            throw ServiceFailure.Request(FailureCodes.TooLarge, $"The summary and description hold at most {MaxText} characters.");
        if (report.Summary is null || report.Description is null || report.Dimensions is null || report.Attachments is null || report.Metadata is null)
            throw ServiceFailure.Request(FailureCodes.InvalidArgument, "The report is incomplete.");
        if (report.Dimensions.Count > MaxEntries || report.Attachments.Count > MaxEntries || report.Metadata.Count > MaxEntries)
            throw ServiceFailure.Request(FailureCodes.TooLarge, $"A report holds at most {MaxEntries} dimensions, attachments and facts.");
        long bytes = 0;
        foreach (var a in report.Attachments)
        {
            if (a?.Data is null || a.Title is null || a.MediaType is null)
                throw ServiceFailure.Request(FailureCodes.InvalidArgument, "An attachment is incomplete.");
            bytes += a.Data.Length;
        }
        if (bytes > _ctx.Options.MaxReportBytes)
            throw ServiceFailure.Request(FailureCodes.TooLarge, "The report's attachments are too large.");
        // Attachments count in bytes and texts in characters: 1000 bytes with a summary of 20 and
        // a description of 80 give 1100. Submit adds this to the stored total.
        return bytes + report.Summary.Length + report.Description.Length;
    }
}
