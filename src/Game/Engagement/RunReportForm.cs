namespace YelkRun.Engagement;

/// <summary>
/// The run's report form and its button beside the pause button: opening pauses the run, closing gives back the
/// pause state it had. The form has a canvas of its own above the run's interface, with a cover that keeps the
/// pointer off the run while it is open.
/// </summary>
internal static class RunReportForm
{
    public const int SortOrder = 50;

    /// <summary>Right of the run display and below the top corner's buttons, so the run's numbers stay in view.</summary>
    private static readonly Vector2 BoxOffset = new(40f, 16f);

    public static void Build(World world, GameManager gm)
    {
        var canvas = UiKit.Canvas(world, "Report Canvas", SortOrder);
        var button = UiKit.Button(world, "Report Button", canvas.Transform, "menu_report", new Vector2(1f, 0f), new Vector2(150f, 70f),
            new Vector2(-125f, 20f), gm.OpenRepoter, Color.FromBytes(110, 115, 130));
        button.GetComponent<Label>()!.FontSize = 28f;

        // Clear rather than shaded, so the run shows as it was while the form is being made.
        var screen = UiKit.Cover(world, "ReportPanel", canvas.Transform, new Color(0f, 0f, 0f, 0f));
        var box = UiKit.Panel(world, "Report Box", screen.Transform, new Vector2(0.5f, 0.5f), ReportFormLayout.BoxSize, BoxOffset,
            UiKit.PanelColor);
        screen.SetActive(false);
        var report = ReportFormLayout.Build(world, world.CreateObject("UserReport", canvas.Transform), screen, box,
            canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 110f));
        report.isInGame = true;
        report.gameManager = gm;
        gm.reportGameObject = screen;
        gm.userReporting = report;
        LanguageFonts.FollowLanguage(canvas, (gm.errorMenu, gm.errorPefabe));
    }
}
