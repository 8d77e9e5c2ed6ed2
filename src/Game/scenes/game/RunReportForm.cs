namespace YelkRun;

/// <summary>
/// The run's report form and its button beside the pause button: opening pauses the run, closing gives back the
/// pause state it had. The button has a canvas of its own below the form's, so the open form covers it.
/// </summary>
internal static class RunReportForm
{
    public static void Build(World world, GameManager gm)
    {
        var errors = (gm.errorMenu, gm.errorPefabe);
        var buttons = UiKit.Canvas(world, "Report Button Canvas", ReportFormLayout.SortOrder - 1);
        var button = UiKit.Button(world, "Report Button", buttons.Transform, "menu_report", new Vector2(1f, 0f), new Vector2(150f, 70f),
            new Vector2(-125f, 20f), gm.OpenRepoter, Color.FromBytes(110, 115, 130));
        button.GetComponent<Label>()!.FontSize = 28f;
        LanguageFonts.FollowLanguage(buttons, errors);

        var report = ReportFormLayout.Build(world, errors, out _);
        report.isInGame = true;
        report.gameManager = gm;
        gm.reportGameObject = SceneField.Get(report.repoter, nameof(report.repoter));
        gm.userReporting = report;
    }
}
