/*
 * Checks how submitted reports are kept and refused, on whichever target a derived class hands to
 * the constructor. A test sends through Api, as a player would, then reads what the services hold
 * through Target.Reports(), so the answer and the stored state are checked apart. The tests use
 * Single and Empty on that list, so they need a target that starts with no reports.
 */
using System.Text;
using YelkRun.Services.Api;

namespace YelkRun.Services.Tests.Contract;

public abstract class ReportContract : ContractBase
{
    protected ReportContract(IServicesTarget target) : base(target)
    {
    }

    /// <summary>
    /// Fixes the texts, the dimension and the metadata, so assertions can repeat them as literals
    /// and a test varies only the attachments. With no arguments the list is empty, not null.
    /// </summary>
    private static ReportSubmission Report(params ReportAttachment[] attachments) => new(
        "Coins vanish", "After a crash the coins are gone.",
        new[] { new ReportDimension("Category", "Bug") }, attachments,
        new Dictionary<string, string> { ["Version"] = "1.0" });

    /// <summary>
    /// The second value is the last path segment, with slash and backslash both taken as
    /// separators. A name of ".." leaves no usable segment, so "attachment" is kept.
    /// </summary>
    [SkippableTheory]
    [InlineData("ReportShot_20250302_140307.png", "ReportShot_20250302_140307.png")]
    [InlineData("/home/ayla/.local/share/YelkRun/shot.png", "shot.png")]
    [InlineData("C:\\Users\\ayla\\shot.png", "shot.png")]
    [InlineData("../../etc/passwd", "passwd")]
    [InlineData("..", "attachment")]
    public async Task A_report_is_kept_with_its_attachments_under_plain_file_names(string fileName, string kept)
    {
        var grant = await Api.SignInAnonymouslyAsync();
        var png = new byte[] { 0x89, 0x50, 0x4E, 0x47 };
        await Api.SubmitReportAsync(grant.AccessToken, Report(
            new ReportAttachment("UI Screenshot", fileName, "image/png", png),
            new ReportAttachment("Sample Attachment JSON", "SampleAttachment.json", "application/json", Encoding.UTF8.GetBytes("{}"))));

        var stored = Target.Reports().Single();

        Assert.Equal((grant.Player.Id, "Coins vanish", "After a crash the coins are gone."), (stored.PlayerId, stored.Summary, stored.Description));
        Assert.Equal(new[] { ("Category", "Bug") }, stored.Dimensions.Select(d => (d.Name, d.Value)));
        // Compares as sequences, so the order sent must survive as well as the names.
        Assert.Equal(new[] { kept, "SampleAttachment.json" }, stored.Attachments.Select(a => a.FileName));
        Assert.Equal(png, stored.Attachments[0].Data);
        Assert.Equal("1.0", stored.Metadata["Version"]);
    }

    [SkippableFact]
    public async Task A_signed_out_player_may_report_too()
    {
        await Api.SubmitReportAsync(null, Report());
        Assert.Null(Target.Reports().Single().PlayerId);
    }

    [SkippableFact]
    public async Task Attachments_over_the_limit_are_refused_and_nothing_is_kept()
    {
        var huge = new ReportAttachment("big", "big.bin", "application/octet-stream", new byte[21 * 1024 * 1024]);
        await Fail.With(FailureKind.Request, FailureCodes.TooLarge, () => Api.SubmitReportAsync(null, Report(huge)));
        Assert.Empty(Target.Reports());
    }

    [SkippableFact]
    public async Task Reports_past_the_stores_cap_are_refused_whole_and_the_store_keeps_its_size()
    {
        // The targets cap the kept reports at 1 MiB.
        var shot = new ReportAttachment("UI Screenshot", "shot.png", "image/png", new byte[400 * 1024]);
        // Two shots take 800 of the 1024 KiB, so both reports fit.
        await Api.SubmitReportAsync(null, Report(shot));
        await Api.SubmitReportAsync(null, Report(shot));

        // Another 800 KiB would make 1600.
        var refused = await Fail.With(FailureKind.Request, FailureCodes.TooLarge, () => Api.SubmitReportAsync(null, Report(shot, shot)));

        Assert.Contains("no more reports", refused.Message);
        // One attachment in each kept report shows that neither shot of the refused one was
        // stored.
        Assert.Equal(new[] { 1, 1 }, Target.Reports().Select(r => r.Attachments.Count));
        // A report without attachments still fits after the refusal.
        await Api.SubmitReportAsync(null, Report());
        Assert.Equal(3, Target.Reports().Count);
    }
}
