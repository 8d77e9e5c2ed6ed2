using System.Globalization;

namespace YelkRun.Pickups;

/// <summary>
/// The run's coin counter and its two labels. The count is process-wide: it starts at 0 when a run scene's counter
/// starts and lasts until the next one, so the restart step can bank it at the run's end.
/// </summary>
public sealed class CoinManager : Behaviour
{
    public SaveManager? saveManager;
    private static readonly PerWorld<int> CurrentCountSlot = new(0);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    public static int currentCount { get => CurrentCountSlot.Value; set => CurrentCountSlot.Value = value; }
#pragma warning restore IDE1006
    public Label? currentText;
    public Label? endText;

    private readonly NumberText _countText = new(" ", " ");

    protected override void Awake() => saveManager = SaveManager.saveManager;

    protected override void Start()
    {
        currentCount = 0;
        SceneField.Get(currentText, nameof(currentText)).Text = " 0 ";
    }

    protected override void Update()
    {
        var text = _countText.For(currentCount);
        SceneField.Get(currentText, nameof(currentText)).Text = text;
        SceneField.Get(endText, nameof(endText)).Text = text;
    }

    /// <summary>Adds picked-up coins to the run's count.</summary>
    public static void AddRunCoins(int amount) => currentCount = Saturating.Add(currentCount, amount);

    /// <summary>Adds the run's coins to the saved wallet; the caller saves.</summary>
    public void AddAllNewCoins()
    {
        var save = SceneField.Get(saveManager, nameof(saveManager));
        Log.Info("had " + save.allCoins.ToString(CultureInfo.InvariantCulture) + " coins");
        save.allCoins = Saturating.Add(save.allCoins, currentCount);
        Log.Info("now has" + save.allCoins.ToString(CultureInfo.InvariantCulture) + " coins");
    }
}
