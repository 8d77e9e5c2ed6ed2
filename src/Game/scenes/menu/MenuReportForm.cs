namespace YelkRun;

/// <summary>The menu's report form: the Report button opens it; it belongs to no run, so it touches no pause.</summary>
internal static class MenuReportForm
{
    public static void Build(World world, MainMenuFunction menu, (GameObject Menu, GameObject Entry) errors)
    {
        var report = ReportFormLayout.Build(world, errors, out _);
        report.isInGame = false;
        menu.reportGameObject = report.repoter;
        menu.userReporting = report;
    }
}
