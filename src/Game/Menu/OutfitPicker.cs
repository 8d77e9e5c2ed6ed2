/*
 * Keeps one outfit entry in step with the save and writes the player's choice back to it. Update
 * polls ownership, so a purchase swaps the buttons without any event.
 */
namespace YelkRun.Menu;

/// <summary>One entry of character 3's outfit page: the pink entry offers buy until the outfit is owned, then use.</summary>
public sealed class OutfitPicker : Behaviour
{
    public SaveManager? saveManager;
    public GameObject? buyButton;
    public GameObject? useButton;
    public GameObject? lockImage;
    public bool bexaNomarl;
    public bool bexaPinky;

    private SaveManager Save => SceneField.Get(saveManager, nameof(saveManager));

    protected override void Start() => saveManager = SaveManager.saveManager.IsLive() ? SaveManager.saveManager : null;

    protected override void Update()
    {
        // The normal entry has no buy button or lock image, so it must leave before those fields
        // are read.
        if (!bexaPinky) return;
        var owned = Save.pinky;
        SceneField.Get(useButton, nameof(useButton)).SetActive(owned);
        SceneField.Get(buyButton, nameof(buyButton)).SetActive(!owned);
        SceneField.Get(lockImage, nameof(lockImage)).SetActive(!owned);
    }

    public void SwitchOutFit()
    {
        if (bexaNomarl) Save.bexaOutfit = 0;
        // Pink is stored only when owned, whatever the buttons show.
        if (Save.pinky && bexaPinky) Save.bexaOutfit = 1;
    }
}
