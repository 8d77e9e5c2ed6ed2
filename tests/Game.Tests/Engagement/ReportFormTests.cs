/*
 * Drives the problem report form as a player would, from the menu or from a run: open, wait for
 * the screenshot, type, then send or cancel. Menu and Run build the two starting points and return
 * the game together with the ReportServices that receives its reports, so a test can check both
 * the screen and what was stored. A capture writer puts a small PNG where the game asked for its
 * screenshot. Opening takes over a second of game time, so tests step through it before touching
 * the fields.
 */
using System.Globalization;
using System.Text;
using YelkRun.Engine.Diagnostics;
using YelkRun.Services.Api;

namespace YelkRun.Tests.Engagement;

public sealed class ReportFormTests
{
    /// <summary>A 4 x 3 PNG: what the host's capture writes in these tests.</summary>
    private static readonly byte[] Shot = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAQAAAADCAYAAAC09K7GAAAAEklEQVR4nGM4kWL0HxkzEBQAANDJHF08vI+UAAAAAElFTkSuQmCC");

    /// <summary>
    /// The stamp is the fixture's fixed clock, 2025-03-02 14:03:07, so the name is known in
    /// advance.
    /// </summary>
    private const string ShotName = "ReportShot_20250302_140307.png";

    /// <summary>
    /// Starts the real menu with the language already chosen, since the language screen would
    /// otherwise come first. localeID selects the language: 0 gives English texts, 4 Japanese. With
    /// capture false no writer is set and the screenshot file never appears.
    /// </summary>
    private static (EngagementWorld Game, ReportServices Reports) Menu(int localeID = 0, bool capture = true)
    {
        var reports = new ReportServices();
        var game = new EngagementWorld(arrangeSave: save => (save.hasSetLocalBool, save._localeID) = (true, localeID),
            options: new() { Services = reports.Make });
        // The loop belongs to the host, so the writer can be set once the world has been built and
        // before a report asks for a screenshot.
        if (capture) CaptureTo(game);
        game.Step(2);
        return (game, reports);
    }

    /// <summary>
    /// Starts inside a run with the tutorial finished. The game scene is built in place of the menu
    /// scene, so no menu has to be passed through first.
    /// </summary>
    private static (EngagementWorld Game, ReportServices Reports) Run()
    {
        var reports = new ReportServices();
        var game = new EngagementWorld(world => GameScene.Build(world, YelkRun.Tests.Menu.MenuWorld.OrdinaryDay),
            arrangeSave: save => save.hasFinishTutorial = true, options: new() { Services = reports.Make });
        CaptureTo(game);
        game.Step(2);
        return (game, reports);
    }

    private static void CaptureTo(EngagementWorld game) => game.Loop.CaptureWriter = path =>
    {
        File.WriteAllBytes(path, Shot);
        return true;
    };

    private static string ShotPath(EngagementWorld game) => Path.Combine(game.DataFolder, ShotName);

    /// <summary>Opens the form through the menu's Report button and waits for the screenshot and the new report.</summary>
    private static void OpenFromMenu(EngagementWorld game)
    {
        game.Press("ReportButton");
        // The capture is done by 1.1 seconds but the form is not drawn yet; by 1.3 seconds it is
        // open and its fields can be used.
        game.StepSeconds(1.3);
    }

    /// <summary>
    /// Inactive children are searched too, so the text can be read whether or not the notice is
    /// showing.
    /// </summary>
    private static string SentNoticeText(EngagementWorld game) =>
        game.Named("Report Sent Notice").GetComponentInChildren<Label>(includeInactive: true)!.Text;

    /// <summary>Whether anything of the report screen would be drawn: a shown picture that is not clear, or a shown label.</summary>
    private static bool ReportScreenDrawn(EngagementWorld game) => Drawn(game.Named("ReportPanel").Transform);

    /// <summary>
    /// Walks down the tree and stops at the first thing that would be drawn. An inactive object
    /// rules out its whole branch. An active panel with a fully clear picture and a hidden form
    /// therefore counts as not drawn, although Shown reports the panel as showing.
    /// </summary>
    private static bool Drawn(Transform at) =>
        at.GameObject.ActiveInHierarchy &&
        (at.GameObject.GetComponent<Image>() is { IsActiveAndEnabled: true, Color.A: > 0f } ||
         at.GameObject.GetComponent<Label>() is { IsActiveAndEnabled: true } ||
         at.Children.Any(Drawn));

    /// <summary>
    /// Presses Send and collects the progress label's text once per frame for six frames. Press
    /// already steps one frame, so the first text is the one after that frame. The label is found
    /// even when hidden, so reading goes on after a successful send has closed the form.
    /// </summary>
    private static List<string> SendAndWatchProgress(EngagementWorld game)
    {
        game.Press("Send Button");
        var shown = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            shown.Add(game.Get<Label>("Progress").Text);
            game.Step();
        }
        return shown;
    }

    [Fact]
    public void A_report_from_the_menu_carries_the_form_the_category_in_the_players_language_and_both_attachments()
    {
        var (game, reports) = Menu(localeID: 4);
        // Taking the tuple apart does not dispose the game, so this second name for it ends the
        // host and deletes the folder when the test leaves.
        using var _ = game;
        OpenFromMenu(game);

        Assert.Contains("Requested screenshot to: " + ShotPath(game), game.Messages);
        Assert.True(game.Shown("Report Form"));
        var thumbnail = game.Get<Image>("Thumbnail");
        // The size 4 by 3 matches the PNG from the capture writer, which proves the thumbnail was
        // loaded from that file.
        Assert.Equal((4, 3, true), (thumbnail.Sprite?.Texture?.Width, thumbnail.Sprite?.Texture?.Height, thumbnail.PreserveAspect));
        Assert.Equal(["バグ", "パフォーマンスの問題", "提案"], game.Get<Dropdown>("Category Dropdown").Options.Select(o => o.Text));

        game.Get<InputField>("Summary Input").Text = "Coins vanish";
        // Options count from zero, so 2 is the third one, 提案, the category expected in the stored
        // report.
        game.Get<Dropdown>("Category Dropdown").Value = 2;
        game.Get<InputField>("Description Input").Text = "After a crash the coins were gone.";
        var progress = SendAndWatchProgress(game);

        // The percent format depends on the culture, so the expected half-way text is formatted
        // the same way instead of being written out.
        Assert.Contains(string.Format(CultureInfo.CurrentCulture, "{0:P}", 0.5f), progress);
        Assert.Contains("Submit UserReport success", game.Messages);
        var sent = Assert.Single(reports.Stored);
        Assert.Equal(("Coins vanish", "After a crash the coins were gone."), (sent.Summary, sent.Description));
        Assert.Equal([new("Category", "提案")], sent.Dimensions);
        Assert.Equal([("UI Screenshot", ShotName, "image/png"), ("Sample Attachment JSON", "SampleAttachment.json", "application/json")],
            sent.Attachments.Select(a => (a.Title, a.FileName, a.MediaType)));
        // The bytes must match the captured file exactly. They have to be read before the file is
        // deleted, which the successful send does as well.
        Assert.Equal(Shot, sent.Attachments[0].Data);
        Assert.Equal("{}", Encoding.UTF8.GetString(sent.Attachments[1].Data));
        Assert.Equal(new(5, 5, 100, 100, true), reports.Configuration);

        // Success clears up after itself: file deleted, panel closed, fields emptied, so the next
        // report starts blank.
        Assert.False(File.Exists(ShotPath(game)));
        Assert.Contains("Screenshot Deleted: " + ShotPath(game), game.Messages);
        Assert.False(game.Shown("ReportPanel"));
        Assert.Equal("", game.Get<InputField>("Summary Input").Text);
        Assert.True(game.Shown("Report Sent Notice"));
        Assert.Equal("レポートを送信しました。ありがとうございます！", SentNoticeText(game));
        game.StepSeconds(ReportFormLayout.SentNoticeSeconds + 0.5);
        Assert.False(game.Shown("Report Sent Notice"));
        Assert.Empty(game.LogLines.Errors);
    }

    [Theory]
    [InlineData(false, "ReportButton")]
    [InlineData(true, "Report Button")]
    public void The_screenshot_is_taken_of_the_game_and_the_form_shows_only_once_it_is_ready_with_its_thumbnail(bool inRun, string opener)
    {
        var (game, _) = inRun ? Run() : Menu();
        using var __ = game;
        var formOnCapturedFrames = new List<bool>();
        // Replaces the writer set by Menu or Run with one that also records, at the moment of
        // capture, whether the report screen would appear in the picture.
        game.Loop.CaptureWriter = path =>
        {
            formOnCapturedFrames.Add(ReportScreenDrawn(game));
            File.WriteAllBytes(path, Shot);
            return true;
        };

        game.Press(opener);
        Assert.True(game.Shown("ReportPanel"));
        // The panel is active from the first frame yet draws nothing, which keeps it out of the
        // screenshot.
        Assert.False(ReportScreenDrawn(game));
        game.StepSeconds(1.1);
        // One entry, and it is false: a single capture took place, with nothing of the form in it.
        Assert.Equal([false], formOnCapturedFrames);
        Assert.False(ReportScreenDrawn(game));
        game.StepSeconds(0.3);

        Assert.True(ReportScreenDrawn(game));
        Assert.True(game.Shown("Report Form"));
        Assert.NotNull(game.Get<Image>("Thumbnail").Sprite);
        Assert.Empty(game.LogLines.Errors);
    }

    [Fact]
    public void A_failed_send_shows_the_error_for_ten_seconds_and_keeps_the_report_for_another_try()
    {
        var (game, reports) = Menu();
        using var _ = game;
        OpenFromMenu(game);
        game.Get<InputField>("Summary Input").Text = "Stutter";
        reports.FailNextSend();

        SendAndWatchProgress(game);

        Assert.Contains("Submit UserReport Failed", game.Messages);
        Assert.DoesNotContain("Submit UserReport success", game.Messages);
        Assert.True(game.Shown("Error Popup"));
        Assert.True(game.Shown("Report Form"));
        Assert.False(game.Shown("Report Sent Notice"));
        Assert.Equal("Stutter", game.Get<InputField>("Summary Input").Text);
        // The screenshot has to outlive a failed send, because the next try attaches it again.
        Assert.True(File.Exists(ShotPath(game)));
        // Checks half a second before the popup's time is up and again half a second after it, so
        // the few frames already stepped while sending do not matter.
        game.StepSeconds(UserReport.ErrorSeconds - 0.5);
        Assert.True(game.Shown("Error Popup"));
        game.StepSeconds(1);
        Assert.False(game.Shown("Error Popup"));
        Assert.True(game.Shown("Report Form"));

        // Sends again without reopening the form. A single stored report shows that the failed try
        // stored nothing, and two attachments show that the retry did not add them a second time.
        SendAndWatchProgress(game);
        var sent = Assert.Single(reports.Stored);
        Assert.Equal("Stutter", sent.Summary);
        Assert.Equal([new("Category", "Bug")], sent.Dimensions);
        Assert.Equal(["UI Screenshot", "Sample Attachment JSON"], sent.Attachments.Select(a => a.Title));
        Assert.False(game.Shown("ReportPanel"));
        Assert.Empty(game.LogLines.Errors);
    }

    [Fact]
    public void A_description_too_long_for_the_services_fails_with_a_clear_line_and_stays_in_the_form()
    {
        var (game, reports) = Menu();
        using var _ = game;
        OpenFromMenu(game);
        // More text than the services accept. The refusal is logged as a warning, not an error,
        // and the text stays in the field for the player to shorten.
        var huge = new string('x', 50_000);
        game.Get<InputField>("Description Input").Text = huge;

        SendAndWatchProgress(game);

        Assert.Contains(game.LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("The report was not sent:", StringComparison.Ordinal));
        Assert.Contains("Submit UserReport Failed", game.Messages);
        Assert.Equal(huge, game.Get<InputField>("Description Input").Text);
        Assert.Empty(reports.Stored);
        Assert.Empty(game.LogLines.Errors);
    }

    [Fact]
    public void A_damaged_report_store_fails_the_send_with_a_clear_line_and_keeps_the_report()
    {
        var reports = new ReportServices();
        // Built directly instead of through Menu because the folder must be prepared before the
        // game opens its store.
        using var game = new EngagementWorld(arrangeSave: save => save.hasSetLocalBool = true, options: new() { Services = reports.Make },
            prepare: folder =>
            {
                // A damaged file is set aside at start; a folder in its place is a store that stays out of use.
                Directory.CreateDirectory(Path.Combine(folder, "services", "services.db"));
            });
        CaptureTo(game);
        game.Step(2);
        OpenFromMenu(game);
        game.Get<InputField>("Summary Input").Text = "Kept";

        SendAndWatchProgress(game);

        Assert.Contains("Submit UserReport Failed", game.Messages);
        Assert.Contains(game.LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("The report was not sent:", StringComparison.Ordinal));
        Assert.Equal("Kept", game.Get<InputField>("Summary Input").Text);
        Assert.Empty(game.LogLines.Errors);
    }

    [Fact]
    public void Clearing_a_form_whose_screenshot_was_never_written_warns_with_the_full_path_and_still_empties_it()
    {
        var (game, _) = Menu(capture: false);
        using var __ = game;
        OpenFromMenu(game);
        var missing = "Screenshot file not found: " + ShotPath(game);

        // A missing screenshot does not hold the form back; it opens with an empty thumbnail.
        Assert.True(game.Shown("Report Form"));
        Assert.Null(game.Get<Image>("Thumbnail").Sprite);
        game.Get<InputField>("Description Input").Text = "typed";
        game.Press("Cancel Button");

        // The warning must have come exactly twice by the time Cancel has finished, each time with
        // the full path.
        Assert.Equal(2, game.LogLines.Lines.Count(l => l.Level == LogLevel.Warning && l.Message == missing));
        Assert.Equal("", game.Get<InputField>("Description Input").Text);
        Assert.False(game.Shown("ReportPanel"));
        Assert.Empty(game.LogLines.Errors);
    }

    [Fact]
    public void The_menus_report_button_opens_the_form_and_never_logs_an_error()
    {
        var (game, _) = Menu();
        using var __ = game;

        game.Press("ReportButton");
        Assert.True(game.Shown("ReportPanel"));
        game.StepSeconds(2);

        Assert.True(game.Shown("Report Form"));
        // Waiting two seconds covers the capture and the opening of the form, so an error logged
        // late in that sequence is caught too.
        Assert.Empty(game.LogLines.Errors);
    }

    [Fact]
    public void A_form_hidden_by_another_panel_opens_again_with_what_the_player_typed()
    {
        var (game, _) = Menu();
        using var __ = game;
        OpenFromMenu(game);
        game.Get<InputField>("Summary Input").Text = "Half typed";

        // Opening the settings hides the report panel without cancelling the report, as the form
        // had already been shown.
        game.Press("SettingsButton");
        Assert.False(game.Shown("ReportPanel"));
        game.Press("ReportButton");
        game.StepSeconds(1.3);

        Assert.True(game.Shown("Report Form"));
        Assert.Equal("Half typed", game.Get<InputField>("Summary Input").Text);
        // One request over both openings: the second continues the first report, with its
        // screenshot and typed text, and does not start a new one.
        Assert.Single(game.Messages, m => m.StartsWith("Requested screenshot to: ", StringComparison.Ordinal));
        Assert.True(File.Exists(ShotPath(game)));
    }

    /// <summary>
    /// Closes the screen early or later in the wait, either by pressing the report button again or
    /// by opening another panel. Unlike a form that has already been shown, the report is dropped.
    /// </summary>
    [Theory]
    [InlineData("ReportButton", 0.1)]
    [InlineData("ReportButton", 0.6)]
    [InlineData("SettingsButton", 0.6)]
    public void A_form_closed_before_it_shows_ends_its_report_and_the_next_opening_starts_exactly_one(string closer, double after)
    {
        var (game, _) = Menu();
        using var __ = game;
        var panelOnCapturedFrames = new List<bool>();
        game.Loop.CaptureWriter = path =>
        {
            panelOnCapturedFrames.Add(game.Shown("ReportPanel"));
            File.WriteAllBytes(path, Shot);
            return true;
        };
        int Requested() => game.Messages.Count(m => m.StartsWith("Requested screenshot to: ", StringComparison.Ordinal));

        game.Press("ReportButton");
        game.StepSeconds(after);
        game.Press(closer);
        Assert.False(game.Shown("ReportPanel"));
        // Whether the request has gone out yet depends on when the screen was closed, so the count
        // is compared with itself and not with a fixed number.
        var requestedWhenClosed = Requested();
        game.StepSeconds(2);

        Assert.Equal(requestedWhenClosed, Requested());
        // Holds for an empty list as well: there may have been no capture, but one that did happen
        // must have come while the panel was open.
        Assert.DoesNotContain(false, panelOnCapturedFrames);
        Assert.False(game.World.Services.UserReporting.HasOngoingReport);
        // A screenshot taken before the closing must not be left behind in the data folder.
        Assert.False(File.Exists(ShotPath(game)));

        game.Press("ReportButton");
        game.StepSeconds(1.3);

        // One request more than before shows that the dropped report neither resumes nor blocks
        // the new one.
        Assert.Equal(requestedWhenClosed + 1, Requested());
        Assert.True(game.Shown("Report Form"));
        Assert.True(File.Exists(ShotPath(game)));
        Assert.Empty(game.LogLines.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_the_runs_form_gives_the_run_back_the_pause_it_had_when_the_form_opened(bool pausedBefore)
    {
        var (game, reports) = Run();
        using var _ = game;
        var manager = GameManager.gameManager!;
        // Pauses the run beforehand in one of the two cases, so that closing the form cannot pass
        // by simply unpausing.
        if (pausedBefore) manager.PauseUnPause();

        game.Press("Report Button");
        Assert.True(manager.isPause);
        game.StepSeconds(1.3);
        Assert.True(game.Shown("Report Form"));
        reports.FailNextSend();
        SendAndWatchProgress(game);
        // A failed send leaves the form open, so the run has to stay paused behind it.
        Assert.True(manager.isPause);
        game.Press("Cancel Button");

        // The earlier state comes back: a running game runs on, and a paused one stays paused.
        Assert.Equal(pausedBefore, manager.isPause);
        Assert.Equal(2, game.Messages.Count(m => m == "paused on report"));
        Assert.False(game.Shown("ReportPanel"));
        Assert.False(File.Exists(ShotPath(game)));
        Assert.Empty(game.LogLines.Errors);
    }

    [Fact]
    public void Escape_while_the_runs_form_is_open_keeps_the_run_and_what_the_player_typed()
    {
        var (game, _) = Run();
        using var _ = game;
        var keys = new YelkRun.Engine.Input.ScriptedInputDevices();
        // Scripted keys replace the input devices, so Escape is down for exactly one frame.
        game.World.Input.Devices = keys;
        game.Press("Report Button");
        game.StepSeconds(1.3);
        game.Get<InputField>("Summary Input").Text = "Coins vanish";

        keys.SetKey(YelkRun.Engine.Input.Key.Escape, true);
        game.Step();
        keys.SetKey(YelkRun.Engine.Input.Key.Escape, false);
        // Four seconds leave time for a scene change to show up, if Escape had started one.
        game.StepSeconds(4);

        Assert.Contains("Back/Escape pressed", game.Messages);
        // The one load is the fixture's own at launch; a second would mean that Escape had left
        // the run.
        Assert.Single(game.Messages, m => m.StartsWith("Loading scene", StringComparison.Ordinal));
        Assert.True(game.Shown("Report Form"));
        Assert.Equal("Coins vanish", game.Get<InputField>("Summary Input").Text);
    }
}
