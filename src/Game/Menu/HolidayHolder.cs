namespace YelkRun.Menu;

/// <summary>A holiday decoration: it hides itself out of the holiday season.</summary>
public sealed class HolidayHolder : Behaviour
{
    public HoildayManager? hoildayManager;

    protected override void Start()
    {
        hoildayManager = HoildayManager.hoildayManager.IsLive() ? HoildayManager.hoildayManager : null;
        if (!SceneField.Get(hoildayManager, nameof(hoildayManager)).holday) GameObject.SetActive(false);
    }
}
