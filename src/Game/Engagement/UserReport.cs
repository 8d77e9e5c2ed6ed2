using System.Globalization;
using System.Text;
using YelkRun.Platform.Services;

namespace YelkRun.Engagement;

/// <summary>
/// The report form: opening it takes a screenshot that travels with the report and shows as a thumbnail; the
/// player fills in a summary, a category in their language and a description, and sends it to the game services'
/// user reports. A failed send keeps everything so the player can send again; only a successful send or the close
/// button clears the form and deletes the screenshot.
/// </summary>
public sealed class UserReport : Behaviour, IReportStarter
{
    public const string ScreenshotTitle = "UI Screenshot";
    public const string SampleTitle = "Sample Attachment JSON";
    public const string SampleFileName = "SampleAttachment.json";
    public const float ErrorSeconds = 10f;

    public enum UserReportingState
    {
        Idle = 0,
        CreatingUserReport = 1,
        ShowingForm = 2,
        SubmittingForm = 3,
    }

    public GameObject? m_userReportForm;
    public Image? m_thumbnailViewer;
    public Dropdown? m_categoryDropdown;
    public InputField? m_summaryInput;
    public InputField? m_descriptionInput;
    public GameObject? m_submittingPopup;
    public Label? m_progressText;
    public GameObject? m_errorPopup;
    public UiEvent m_userReportSubmitting = new();
    public bool m_SendInternalMetrics;
    private bool m_IsCreatingUserReport;
    private bool m_IsShowingError;
    private bool m_IsSubmitting;
    public GameManager? gameManager;
    public bool isInGame = true;
    public GameObject? repoter;
    public string? path;

    /// <summary>
    /// The report box's own picture and the parts of it no state drives (its title, its close button): they show
    /// only once the form is ready, so the screenshot taken while the form is being made shows the game rather
    /// than an empty box.
    /// </summary>
    public Image? m_boxPicture;
    public List<GameObject> m_boxParts = new();

    /// <summary>Tells the player for a few seconds that the report went, after the form has closed.</summary>
    public TimedNotice? m_sentNotice;

    private Coroutine? _errorDisplay;

    // The screenshot-and-report sequence of the current opening, until it has made the report.
    private Coroutine? _opening;

    private IUserReportingService Reporting => World.Services.UserReporting;

    public UserReportingState State =>
        m_IsCreatingUserReport ? UserReportingState.CreatingUserReport
        : !Reporting.HasOngoingReport ? UserReportingState.Idle
        : m_IsSubmitting ? UserReportingState.SubmittingForm
        : UserReportingState.ShowingForm;

    protected override void Start() => _ = SetUp();

    private async Task SetUp()
    {
        try
        {
            await World.Services.InitializeAsync();
            Log.Info("Tarsk Project ID: " + World.Services.ProjectId);
            Reporting.Configure(new UserReportingConfiguration(MaximumEventCount: 5, MaximumMeasureCount: 5,
                FramesPerMeasure: 100, MaximumScreenshotCount: 100, AutomaticMetrics: true));
            // The interface's pointer and keys reach every canvas without a scene object of their own, so there is
            // no event system to add here.
            m_userReportSubmitting = new UiEvent();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    protected override void Update()
    {
        Reporting.SendInternalMetrics = m_SendInternalMetrics;
        var state = State;
        var ready = state != UserReportingState.Idle || m_IsShowingError;
        if (m_boxPicture.IsLive()) m_boxPicture.Enabled = ready;
        foreach (var part in m_boxParts) part.SetActive(ready);
        m_userReportForm?.SetActive(state == UserReportingState.ShowingForm);
        m_submittingPopup?.SetActive(state == UserReportingState.SubmittingForm);
        m_errorPopup?.SetActive(m_IsShowingError);
    }

    /// <summary>
    /// Starts the screenshot and the report, unless a report is still ongoing or being made: a form hidden by
    /// another panel and opened again shows what the player had typed. A screen closed before its moment came
    /// starts nothing.
    /// </summary>
    public void LetsStartReport()
    {
        if (repoter is { ActiveInHierarchy: false }) return;
        if (Reporting.HasOngoingReport || _opening is { IsRunning: true }) return;
        _opening = StartCoroutine(TakeScreenshotAndReport());
    }

    /// <summary>
    /// The report screen went away. Before its form was made, that ends the opening: no report is made behind the
    /// closed screen and its screenshot goes, so the next opening starts afresh.
    /// </summary>
    public void ScreenClosed()
    {
        if (_opening is not { IsRunning: true }) return;
        StopCoroutine(_opening);
        _opening = null;
        Log.Info("Report closed before its form was ready");
        if (path is not null && File.Exists(path)) DeleteScreenshot();
        path = null;
    }

    public IEnumerator<Wait> TakeScreenshotAndReport()
    {
        var fileName = "ReportShot_" + World.LocalNow.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture) + ".png";
        World.ScreenCapture.CaptureScreenshot(fileName);
        path = Path.Combine(World.DataFolder, fileName);
        Log.Info("Requested screenshot to: " + path);

        yield return Wait.Seconds(1);

        var shot = ReadScreenshot(path);
        if (shot is not null)
        {
            Reporting.AddAttachmentToUserReport(ScreenshotTitle, fileName, shot, "image/png");
            var texture = new Texture2D(2, 2);
            if (texture.LoadImage(shot)) SetThumbnail(texture);
            Log.Info("Screenshot save to: " + path);
        }
        CreateUserReport();
    }

    /// <summary>The screenshot's bytes, or null (with a warning) when it never appeared or cannot be read.</summary>
    private byte[]? ReadScreenshot(string file)
    {
        try
        {
            if (File.Exists(file)) return File.ReadAllBytes(file);
            Log.Warning("Screenshot file not found: " + file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Screenshot file could not be read: {file}: {failure.Message}");
        }
        return null;
    }

    public void CreateUserReport()
    {
        Log.Info("Creating UserReport");
        if (m_IsCreatingUserReport) return;
        m_IsCreatingUserReport = true;
        try
        {
            Reporting.CreateNewUserReport();
            Reporting.AddAttachmentToUserReport(SampleTitle, SampleFileName, Encoding.UTF8.GetBytes("{}"), "application/json");
            Log.Info("Sample JSON attachment queued.");
            if (Reporting.GetLatestScreenshot() is { } latest)
            {
                var texture = new Texture2D(2, 2);
                if (texture.LoadImage(latest)) SetThumbnail(texture);
                Log.Info("Thumbnail set from latest screenshot.");
            }
        }
        finally
        {
            m_IsCreatingUserReport = false;
        }
        Log.Info("CreateUserReport finished. Attachments should now be part of the ongoing report.");
    }

    public void SetThumbnail(Texture2D? thumbnail)
    {
        if (thumbnail is null || m_thumbnailViewer is null) return;
        m_thumbnailViewer.Sprite = Sprite.Create(thumbnail, new Vector4(0f, 0f, thumbnail.Width, thumbnail.Height), new Vector2(0.5f, 0.5f));
        m_thumbnailViewer.PreserveAspect = true;
    }

    public void SubmitUserReport()
    {
        Log.Info("Submit UserReport");
        if (m_IsSubmitting) return;
        m_IsSubmitting = true;
        try
        {
            if (m_summaryInput is not null) Reporting.SetReportSummary(m_summaryInput.Text);
            if (m_categoryDropdown is { } dropdown && dropdown.Value >= 0 && dropdown.Value < dropdown.Options.Count)
                Reporting.AddDimensionValue("Category", dropdown.Options[dropdown.Value].Text);
            if (m_descriptionInput is not null) Reporting.SetReportDescription(m_descriptionInput.Text);
            m_userReportSubmitting.Invoke();
            Reporting.SendUserReport(ShowProgress, Sent);
        }
        catch (Exception failure)
        {
            // A send that cannot even start ends like a failed one: the report stays for another try.
            Log.Exception(failure);
            Sent(false);
        }
    }

    private void ShowProgress(float progress)
    {
        if (m_progressText.IsLive()) m_progressText.Text = string.Format(CultureInfo.CurrentCulture, "{0:P}", progress);
    }

    private void Sent(bool success)
    {
        if (!m_IsSubmitting) return;
        try
        {
            if (IsDestroyed)
            {
                LeaveWithScene();
                return;
            }
            if (success)
            {
                Log.Info("Submit UserReport success");
                ClearReport();
                m_sentNotice?.Show();
            }
            else
            {
                Log.Info("Submit UserReport Failed");
                StopCoroutine(_errorDisplay);
                _errorDisplay = StartCoroutine(ShowError());
            }
        }
        finally
        {
            m_IsSubmitting = false;
        }
    }

    /// <summary>The error pop-up stays up for a while over the kept form.</summary>
    public IEnumerator<Wait> ShowError()
    {
        m_IsShowingError = true;
        try
        {
            yield return Wait.Seconds(ErrorSeconds);
        }
        finally
        {
            m_IsShowingError = false;
        }
    }

    public void ClearReport()
    {
        ToClose();
        Reporting.ClearOngoingReport();
        ClearForm();
    }

    /// <summary>In a run, gives the run back the pause state it had when the form opened.</summary>
    public void ToClose()
    {
        if (isInGame) SceneField.Get(gameManager, nameof(gameManager)).CloseRepoter();
    }

    public void ClearForm()
    {
        DeleteScreenshot();
        if (m_summaryInput is not null) m_summaryInput.Text = "";
        if (m_descriptionInput is not null) m_descriptionInput.Text = "";
        if (m_categoryDropdown is not null) m_categoryDropdown.Value = 0;
        if (m_thumbnailViewer is not null) m_thumbnailViewer.Sprite = null;
        repoter?.SetActive(false);
    }

    private void DeleteScreenshot()
    {
        var file = path ?? "";
        try
        {
            if (file.Length > 0 && File.Exists(file))
            {
                File.Delete(file);
                Log.Info("Screenshot Deleted: " + file);
                return;
            }
            Log.Warning("Screenshot file not found: " + file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Screenshot could not be deleted: {file}: {failure.Message}");
        }
    }

    /// <summary>
    /// A form left with its scene takes its unsent report along: the services outlive the scene, and the next
    /// scene's form must start empty.
    /// </summary>
    protected override void OnDestroy()
    {
        if (!World.HasQuit && !m_IsSubmitting) LeaveWithScene();
    }

    private void LeaveWithScene()
    {
        if (Reporting.HasOngoingReport) Reporting.ClearOngoingReport();
        if (path is not null && File.Exists(path)) DeleteScreenshot();
    }
}
