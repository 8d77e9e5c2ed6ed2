namespace YelkRun.Engagement;

/// <summary>The report form's entry point that the menu's report button reaches (the form itself is `UserReport`).</summary>
public interface IReportStarter
{
    void LetsStartReport();
}
