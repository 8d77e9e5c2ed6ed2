namespace YelkRun.Run;

/// <summary>
/// Counts the run's distance as units of real time while counting is allowed, and writes a new best into the save
/// record the moment it is reached (the counter itself never saves).
/// </summary>
public sealed class LevelDistance : Behaviour
{
    public SaveManager saveManager = null!;
    public Label disDisplay = null!;
    public Label maxDisDisplay = null!;
    public Label disEndDisplay = null!;
    public int disRun;
    public int HighDisRun;
    public bool addingDis;
    public float waitTime = 0.25f;
    public bool hasCheck;
    public bool canCount;
    public bool canSpeedUp = true;

    private readonly NumberText _runText = new(" ", " ");
    private readonly NumberText _bestText = new(" ", "");
    private readonly NumberText _countText = new(" ", "");
    private readonly NumberText _plainText = new("", "");

    protected override void Start()
    {
        HighDisRun = saveManager.runDis;
        maxDisDisplay.Text = _plainText.For(saveManager.runDis);
        hasCheck = true;
    }

    protected override void Update()
    {
        disDisplay.Text = _runText.For(disRun);
        maxDisDisplay.Text = _bestText.For(HighDisRun);
        KeepBest();
        if (!addingDis && canCount)
        {
            addingDis = true;
            StartCoroutine(AddingDis());
        }
    }

    public IEnumerator<Wait> AddingDis()
    {
        disRun++;
        var text = _countText.For(disRun);
        disDisplay.Text = text;
        disEndDisplay.Text = text;
        // The best follows in the same step, so the display never shows a distance above the best.
        KeepBest();
        yield return Wait.RealSeconds(waitTime);
        addingDis = false;
    }

    private void KeepBest()
    {
        if (!hasCheck || disRun <= HighDisRun) return;
        HighDisRun = disRun;
        maxDisDisplay.Text = _plainText.For(HighDisRun);
        saveManager.runDis = HighDisRun;
    }

    public void SpeedUp()
    {
        waitTime = Math.Clamp(waitTime, 0f, 1f);
        if (!canSpeedUp) return;
        if (waitTime == 0f) canSpeedUp = false;
        else waitTime -= 0.001f;
    }
}
