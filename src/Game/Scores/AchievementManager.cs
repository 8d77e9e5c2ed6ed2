/*
 * Pays in a loop that the player drives. Start copies the best distance into runD, hides the lock
 * images of milestones already paid, and runs NewAchievemnetCheck, which pays at most one.
 * Dismissing the pop-up through AchievementWinPopUp runs the check again, until nothing is due.
 * The check leaves a distance in runDCheck, and Update feeds it to the localized text, whose
 * change event fills the label.
 */
using YelkRun.Engine.Localization;

namespace YelkRun.Scores;

/// <summary>
/// The milestone screen: pays coins once for each distance milestone the best run has reached, the lowest unpaid
/// one first, one per check, and announces each payment on the win pop-up.
/// </summary>
public sealed class AchievementManager : Behaviour
{
    public SaveManager? saveManager;
    public Label? popUpText;
    public LocalizedString? localizedString;
    public int runD;
    public int runDCheck;
    public GameObject? WinPopUp;
    public GameObject? lockImage50;
    public GameObject? lockImage100;
    public GameObject? lockImage250;
    public GameObject? lockImage500;
    public GameObject? lockImage750;
    public GameObject? lockImage1000;
    public GameObject? lockImage1500;
    public GameObject? lockImage2000;
    public GameObject? lockImage3000;
    public GameObject? lockImage4000;

    private List<object?> _arguments = [];

    private LocalizedString String => SceneField.Get(localizedString, nameof(localizedString));

    private SaveManager Save => SceneField.Get(saveManager, nameof(saveManager));

    protected override void OnEnable()
    {
        // Start and the checks reach the holder through Save, so this has to run before them.
        saveManager = SaveManager.saveManager.IsLive() ? SaveManager.saveManager : null;
        _arguments = [runDCheck];
        String.Arguments = _arguments;
        String.StringChanged += UpDateText;
    }

    protected override void OnDisable() => localizedString?.StringChanged -= UpDateText;

    protected override void Start()
    {
        SceneField.Hide(WinPopUp, nameof(WinPopUp));
        runD = Save.runDis;
        OldAchievemnetCheck();
    }

    protected override void Update()
    {
        // Changes the single argument in place each frame, so the text follows runDCheck without
        // the check having to signal it.
        _arguments[0] = runDCheck;
        String.RefreshString();
    }

    public void UpDateText(string vale) => SceneField.Get(popUpText, nameof(popUpText)).Text = vale;

    public void OldAchievemnetCheck()
    {
        foreach (var milestone in Milestone.All)
        {
            if (milestone.IsPaid(Save)) SceneField.Hide(LockImage(milestone), milestone.LockImageField);
        }
        NewAchievemnetCheck();
    }

    public void NewAchievemnetCheck()
    {
        foreach (var milestone in Milestone.All)
        {
            // Set before the test, so a payment leaves its own distance here for the text. With
            // runD 120 and nothing paid, the first check pays 50, the second 100, and the third
            // nothing, because 120 < 250.
            runDCheck = milestone.Distance;
            if (runD < milestone.Distance || milestone.IsPaid(Save)) continue;

            SceneField.Show(WinPopUp, nameof(WinPopUp));
            SceneField.Hide(LockImage(milestone), milestone.LockImageField);
            milestone.MarkPaid(Save);
            Save.allCoins = Saturating.Add(Save.allCoins, milestone.Distance);
            Log.Info(milestone.LogLine);
            // Paid coins are kept at once (and reach the cloud from the menu), so a crash cannot take them back.
            Save.Save();
            return;
        }
    }

    public void AchievementWinPopUp()
    {
        // Hides the open pop-up; the check shows it again if another milestone is due.
        SceneField.Invert(WinPopUp, nameof(WinPopUp));
        NewAchievemnetCheck();
    }

    /// <summary>
    /// 4000 falls to the last arm, as would any distance not listed, so a new milestone needs an
    /// arm of its own.
    /// </summary>
    private GameObject? LockImage(Milestone milestone) => milestone.Distance switch
    {
        50 => lockImage50,
        100 => lockImage100,
        250 => lockImage250,
        500 => lockImage500,
        750 => lockImage750,
        1000 => lockImage1000,
        1500 => lockImage1500,
        2000 => lockImage2000,
        3000 => lockImage3000,
        _ => lockImage4000,
    };
}
