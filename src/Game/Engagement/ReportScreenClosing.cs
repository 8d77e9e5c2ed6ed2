namespace YelkRun.Engagement;

/// <summary>Sits on the report screen: when the screen goes, however it is closed, the form hears of it.</summary>
public sealed class ReportScreenClosing : Behaviour
{
    public UserReport? report;

    protected override void OnDisable()
    {
        // Leaving the scene takes the screen down too; the form's own clean-up on destruction handles that.
        if (IsDestroyed || GameObject.IsDestroyed) return;
        if (report.IsLive()) report.ScreenClosed();
    }
}
