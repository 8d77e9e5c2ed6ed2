namespace YelkRun.Menu;

/// <summary>
/// The theme flags of a scene: the holiday season and the spooky theme are set in the scene; the fireworks of
/// this run follow from the season and a night run.
/// </summary>
public sealed class HoildayManager : Behaviour
{
    private static readonly PerWorld<HoildayManager?> HoildayManagerSlot = new(null);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    public static HoildayManager? hoildayManager { get => HoildayManagerSlot.Value; set => HoildayManagerSlot.Value = value; }
#pragma warning restore IDE1006

    public GameManager? gameManager;
    public SaveManager? saveManager;
    public MusicManager? musicManager;
    public bool holday;
    public bool sopky;
    public bool xmass;
    public bool day;

    protected override void Awake()
    {
        if (hoildayManager.IsLive() && hoildayManager != this)
        {
            Destroy(GameObject);
            return;
        }
        hoildayManager = this;
    }

    protected override void Start()
    {
        saveManager = SaveManager.saveManager.IsLive() ? SaveManager.saveManager : null;
        day = SceneField.Get(saveManager, nameof(saveManager)).day;
        Log.Info("seeing if need to setting spooky");
        if (holday && !day) xmass = true;
        Log.Info("setting spooky 1");

        // Only the run scene has a run manager; the menu's music follows the flags on its own.
        gameManager = GameManager.gameManager.IsLive() ? GameManager.gameManager : null;
        if (gameManager is null || !gameManager.musicOnOff || !holday || !sopky || day) return;
        Log.Info("setting spooky sound");
        SceneField.Get(musicManager, nameof(musicManager)).spooky = true;
    }
}
