namespace YelkRun.Engagement;

/// <summary>
/// The menu's report form, a panel of the panel area like the others: the Report button opens it; it belongs to
/// no run, so it touches no pause.
/// </summary>
internal static class MenuReportForm
{
    public static void Build(UiKit ui, GameObject area, MainMenuFunction menu)
    {
        var panel = ui.Panel(area, "ReportPanel", ReportFormLayout.BoxSize);
        var report = ReportFormLayout.Build(ui.World, ui.World.CreateObject("UserReport"), panel, panel,
            area.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 22f));
        report.isInGame = false;
        menu.reportGameObject = panel;
        menu.userReporting = report;
    }
}
