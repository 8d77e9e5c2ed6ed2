/*
 * Keeps the character page in step with the saved charPicked. Awake replays the saved choice
 * through the same Pick that the four Picked methods use, so models, labels, captions and the main
 * picture are set in one place. OnEnable refreshes only the pictures of character 3, because they
 * depend on the outfit, which can change while the page is hidden.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>The character page: choosing one of the four characters shows its model, captions and picture, and saves.</summary>
public sealed class CharacterPicker : Behaviour
{
    public SaveManager? save;
    public GameObject? qoPlayer;
    public GameObject? suvaPlayer;
    public GameObject? pirnPlayer;
    public GameObject? kemiPlayer;
    public GameObject? currentCharacterTextP;
    public GameObject? currentCharacterTexts;
    public GameObject? currentCharacterTextq;
    public GameObject? currentCharacterTextkemi;
    public GameObject? pirnText;
    public GameObject? pickPirnText;
    public GameObject? suvaneText;
    public GameObject? pickedSuvaneText;
    public GameObject? qoText;
    public GameObject? pickedQoText;
    public GameObject? bexaText;
    public GameObject? PickedBexaText;
    public Image? currentCharacterImage;
    public Image? bexaButtonImage;
    public Sprite? qoPic;
    public Sprite? suvanePic;
    public Sprite? pirnPic;
    public Sprite? bexaPic;
    public Sprite? bexaPinkyPic;

    private SaveManager Save => SceneField.Get(save, nameof(save));

    protected override void Awake()
    {
        save = SaveManager.saveManager.IsLive() ? SaveManager.saveManager : null;
        switch (Save.charPicked)
        {
            case 1: PickedSuvane(); break;
            case 2: PickedQo(); break;
            case 3: PickedBexa(); break;
            // Covers 0 and each number outside 1..3. Pick stores what it shows, so a saved 7
            // becomes 0 here.
            default: PickedPirn(); break;
        }
    }

    protected override void OnEnable()
    {
        var bexaPicture = BexaPictureForOutfit();
        if (bexaPicture is not null) SceneField.Get(bexaButtonImage, nameof(bexaButtonImage)).Sprite = bexaPicture;
        // The main picture is shared by the four characters, so it follows the outfit only while
        // character 3 is the picked one; the button picture follows it regardless.
        if (Save.charPicked == 3 && bexaPicture is not null)
            SceneField.Get(currentCharacterImage, nameof(currentCharacterImage)).Sprite = bexaPicture;
    }

    public void PickedPirn() => Pick(0);

    public void PickedSuvane() => Pick(1);

    public void PickedQo() => Pick(2);

    public void PickedBexa() => Pick(3);

    private void Pick(int character)
    {
        Save.charPicked = character;
        // The four arrays use the character number as index, so their order must agree with each
        // other and with the numbers in Awake. Pick(2), for example, shows qoPlayer and hides the
        // other three models, and swaps qoText for pickedQoText.
        GameObject?[] models = { pirnPlayer, suvaPlayer, qoPlayer, kemiPlayer };
        GameObject?[] currentLabels = { currentCharacterTextP, currentCharacterTexts, currentCharacterTextq, currentCharacterTextkemi };
        GameObject?[] pickCaptions = { pirnText, suvaneText, qoText, bexaText };
        GameObject?[] pickedCaptions = { pickPirnText, pickedSuvaneText, pickedQoText, PickedBexaText };
        for (var i = 0; i < 4; i++)
        {
            SceneField.Get(models[i], "character model").SetActive(i == character);
            SceneField.Get(currentLabels[i], "current character label").SetActive(i == character);
            SceneField.Get(pickCaptions[i], "pick caption").SetActive(i != character);
            SceneField.Get(pickedCaptions[i], "picked caption").SetActive(i == character);
        }

        var picture = character switch
        {
            0 => SceneField.Get(pirnPic, nameof(pirnPic)),
            1 => SceneField.Get(suvanePic, nameof(suvanePic)),
            2 => SceneField.Get(qoPic, nameof(qoPic)),
            _ => BexaPictureForOutfit(),
        };
        // Null comes only from character 3 with an unknown outfit number; the image then keeps its
        // previous sprite.
        if (picture is not null) SceneField.Get(currentCharacterImage, nameof(currentCharacterImage)).Sprite = picture;
        // Also runs for the replay in Awake, so the save is called even before the player picks
        // anything.
        Save.Save();
    }

    /// <summary>Character 3's picture for the worn outfit; null for an outfit number outside 0..1.</summary>
    private Sprite? BexaPictureForOutfit() => Save.bexaOutfit switch
    {
        0 => SceneField.Get(bexaPic, nameof(bexaPic)),
        1 => SceneField.Get(bexaPinkyPic, nameof(bexaPinkyPic)),
        _ => null,
    };
}
