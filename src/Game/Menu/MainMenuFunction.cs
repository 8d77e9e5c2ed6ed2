/*
 * Controls the main menu scene by switching objects on and off and by passing the player's choices
 * to the SaveManager. Awake finds the save manager and picks the canvas and character model; Start
 * then applies the saved sound settings, and Update refreshes the coin and distance labels. The
 * builders fill the public fields and bind buttons to the public methods, most of which just
 * invert a panel's active state. Because they invert, the result depends on the state before the
 * call. A run starts by storing day or night in the save and loading the game scene.
 */
using System.Globalization;
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>
/// The main menu's controller: which canvas shows, the chosen character's model, the music and sound toggles,
/// the coin and distance labels, the panels, day and night runs, quitting, the report form and the privacy page.
/// </summary>
public sealed class MainMenuFunction : Behaviour
{

    private static readonly PerWorld<MainMenuFunction?> MenuFunctionSlot = new(null);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    public static MainMenuFunction? menuFunction { get => MenuFunctionSlot.Value; set => MenuFunctionSlot.Value = value; }
#pragma warning restore IDE1006

    public SaveManager? saveManager;
    /// <summary>
    /// MainPage and InfoPanels assign some of these objects while building the canvas; the methods
    /// below fetch them through SceneField with the field's name.
    /// </summary>
    public GameObject? setLocalCan;
    public GameObject? normalCan;
    public GameObject? charPickerMenu;
    public GameObject? CreditMenu;
    public GameObject? settingsMenu;
    public GameObject? shopMenu;
    public GameObject? itemShopMenu;
    public GameObject? outfiteShopMenu;
    public GameObject? outfiteMenu;
    public GameObject? achievementsMenu;
    public GameObject? runTimeMenu;
    public GameObject? inviteMenu;
    public GameObject? signInMenu;
    public GameObject? leaderBoardMenu;
    public Toggle? musicToggle;
    public Toggle? soundEffToggle;
    /// <summary>
    /// These two defaults hold only until Start copies the saved settings over them.
    /// </summary>
    public bool musicOnOff = true;
    public bool soundEfOn_Off = true;
    /// <summary>
    /// This is the object that carries the music, not a MusicManager component: music is turned on
    /// and off by activating or deactivating it.
    /// </summary>
    public GameObject? musicManager;
    public Label? maxDis;
    public Label? maxCoin;
    public Label? shopMaxCoinText;
    public GameObject? soundSpriteOn;
    public GameObject? soundSpriteOff;
    public GameObject? musicSpriteON;
    public GameObject? musicSpriteOff;
    /// <summary>
    /// Awake shows one of these four models and hides none, so they must all start hidden.
    /// </summary>
    public GameObject? qoPlayer;
    public GameObject? suvaPlayer;
    public GameObject? pirnPlayer;
    public GameObject? bexaPlayer;
    public GameObject? playerHolder;
    public GameObject? reportGameObject;
    public IReportStarter? userReporting;
    public GameObject? errorMenu;
    public GameObject? errorPefabe;
    public bool developmentBuild;
    public GameObject? deleteAllButton;
    public GameObject? deleteSaveButton;
    public GameObject? restAdPricesButton;

    /// <summary>
    /// The latest report sequence, kept so that OpenRepoter can stop it or see that it is still
    /// running.
    /// </summary>
    private Coroutine? _reportSequence;

    /// <summary>
    /// Awake must have found a save manager before this is used.
    /// </summary>
    private SaveManager Save => SceneField.Get(saveManager, nameof(saveManager));

    protected override void Awake()
    {
        // The slot is overwritten without a check, so the controller that woke last is the current
        // one, unlike HoildayManager, which destroys a second instance.
        menuFunction = this;
        saveManager = SaveManager.saveManager.IsLive() ? SaveManager.saveManager : null;
        if (saveManager is null)
        {
            SetErrorMenu("no Save Manager", 72, "Awake");
            Log.Error("no Save Manager");
            return;
        }

        // Both canvases are set in either case, so the result doesn't depend on which one the
        // scene left visible.
        if (saveManager.hasSetLocalBool)
        {
            SceneField.Show(normalCan, nameof(normalCan));
            SceneField.Hide(setLocalCan, nameof(setLocalCan));
        }
        else
        {
            SceneField.Hide(normalCan, nameof(normalCan));
            SceneField.Show(setLocalCan, nameof(setLocalCan));
        }

        // A number the menu never stores shows character 0, as the run does, rather than an empty pedestal.
        switch (saveManager.charPicked)
        {
            case 1: SceneField.Show(suvaPlayer, nameof(suvaPlayer)); break;
            case 2: SceneField.Show(qoPlayer, nameof(qoPlayer)); break;
            case 3: SceneField.Show(bexaPlayer, nameof(bexaPlayer)); break;
            default: SceneField.Show(pirnPlayer, nameof(pirnPlayer)); break;
        }

        // The flag is only ever raised here, so a value of true set beforehand survives on any
        // device.
        if (World.Device.IsDevelopmentBuild) developmentBuild = true;
    }

    protected override void Start()
    {
        // Both fields are read before either toggle is touched, because a toggle's listener may
        // write them and the save.
        musicOnOff = Save.musicOnOff;
        soundEfOn_Off = Save.soundEfOnOff;
        ShowBest();

        // The toggle is set before the icons, so a listener it notifies runs first and the icons end up right.
        var sound = SceneField.Get(soundEffToggle, nameof(soundEffToggle));
        sound.IsOn = soundEfOn_Off;
        SceneField.Get(soundSpriteOn, nameof(soundSpriteOn)).SetActive(soundEfOn_Off);
        SceneField.Get(soundSpriteOff, nameof(soundSpriteOff)).SetActive(!soundEfOn_Off);

        var music = SceneField.Get(musicToggle, nameof(musicToggle));
        // MusicON_Off inverts the music object and icons if it is bound to this toggle. The lines
        // below set them outright, so with music saved as off they end up off whether or not it
        // ran.
        music.IsOn = musicOnOff;
        SceneField.Get(musicManager, nameof(musicManager)).SetActive(musicOnOff);
        SceneField.Get(musicSpriteON, nameof(musicSpriteON)).SetActive(musicOnOff);
        SceneField.Get(musicSpriteOff, nameof(musicSpriteOff)).SetActive(!musicOnOff);

        if (developmentBuild)
        {
            // The three buttons are built hidden, so a single inversion shows them; a second one
            // would hide them again.
            SceneField.Invert(deleteAllButton, nameof(deleteAllButton));
            SceneField.Invert(deleteSaveButton, nameof(deleteSaveButton));
            SceneField.Invert(restAdPricesButton, nameof(restAdPricesButton));
        }
    }

    protected override void Update()
    {
        // Both labels are rewritten every frame, so a change to the coins shows without any event.
        // The invariant culture keeps the number's format the same on every system.
        var coins = Save.allCoins.ToString(CultureInfo.InvariantCulture);
        SceneField.Get(maxCoin, nameof(maxCoin)).Text = coins;
        SceneField.Get(shopMaxCoinText, nameof(shopMaxCoinText)).Text = coins;
        // A cloud merge can raise the best distance while the menu shows; the label follows it like the coins.
        ShowBest();
    }

    private void ShowBest() => SceneField.Get(maxDis, nameof(maxDis)).Text = Save.runDis.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Until the tutorial is finished a player gets a day run straight away; afterwards the button
    /// opens the day or night choice.
    /// </summary>
    public void Play()
    {
        if (Save.hasFinishTutorial) RunMenu();
        else DayRun();
    }

    public void DayRun() => StartRun(day: true);

    public void NightRun() => StartRun(day: false);

    private void StartRun(bool day)
    {
        // The choice must be stored before the scene loads, because HoildayManager.Start reads day
        // from the save manager to set its theme flags.
        Save.day = day;
        Save.Save();
        World.Scenes.LoadScene(GameScenes.Game);
    }

    /// <summary>
    /// Serves as both opener and closer: Play calls it to show the panel, and the panel's close
    /// button calls it to hide it.
    /// </summary>
    public void RunMenu() => SceneField.Invert(runTimeMenu, nameof(runTimeMenu));

    public void MusicON_Off()
    {
        // The object and icons are inverted while the setting is read from the toggle, so they
        // stay in step only if they agreed before the press; Start makes sure of that. The new
        // value goes into the save manager, but this method doesn't call Save.
        SceneField.Invert(musicManager, nameof(musicManager));
        musicOnOff = SceneField.Get(musicToggle, nameof(musicToggle)).IsOn;
        Save.musicOnOff = musicOnOff;
        SceneField.Invert(musicSpriteOff, nameof(musicSpriteOff));
        SceneField.Invert(musicSpriteON, nameof(musicSpriteON));
    }

    public void SoundEffectsON_Off()
    {
        // Works like the music toggle but has no object to switch: the saved flag and the icons
        // are all that change here.
        soundEfOn_Off = SceneField.Get(soundEffToggle, nameof(soundEffToggle)).IsOn;
        Save.soundEfOnOff = soundEfOn_Off;
        SceneField.Invert(soundSpriteOff, nameof(soundSpriteOff));
        SceneField.Invert(soundSpriteOn, nameof(soundSpriteOn));
    }

    public void SettingOn_Off() => SceneField.Invert(settingsMenu, nameof(settingsMenu));

    public void CharacterPickerOn_Off() => SceneField.Invert(charPickerMenu, nameof(charPickerMenu));

    public void Creds() => SceneField.Invert(CreditMenu, nameof(CreditMenu));

    public void ShopMenu() => SceneField.Invert(shopMenu, nameof(shopMenu));

    public void AchievementsMenu() => SceneField.Invert(achievementsMenu, nameof(achievementsMenu));

    /// <summary>
    /// Swaps the two shop pages only while exactly one of them is visible; if both were hidden,
    /// both would appear.
    /// </summary>
    public void OutfiteShopAndItemShop()
    {
        SceneField.Invert(itemShopMenu, nameof(itemShopMenu));
        SceneField.Invert(outfiteShopMenu, nameof(outfiteShopMenu));
    }

    /// <summary>
    /// Closes the shop and opens the outfit menu in one press, which relies on the shop being open
    /// and the outfit menu closed.
    /// </summary>
    public void ShopMenuToOutFiteMenu()
    {
        SceneField.Invert(shopMenu, nameof(shopMenu));
        SceneField.Invert(outfiteMenu, nameof(outfiteMenu));
    }

    public void OutfiteMenuToMain() => SceneField.Invert(outfiteMenu, nameof(outfiteMenu));

    public void UpdateOutfit() => SceneField.Invert(playerHolder, nameof(playerHolder));

    public void InviteMenu() => SceneField.Invert(inviteMenu, nameof(inviteMenu));

    public void SignInMenu() => SceneField.Invert(signInMenu, nameof(signInMenu));

    public void LeaderBoardMenu() => SceneField.Invert(leaderBoardMenu, nameof(leaderBoardMenu));

    public void Quit()
    {
        Log.Info("Quitting");
        // Saving comes before the one second wait, so the progress is stored before the shutdown
        // begins.
        Save.Save();
        StartCoroutine(QuitSequence());
    }

    private IEnumerator<Wait> QuitSequence()
    {
        yield return Wait.Seconds(1);
        World.Quit();
    }

    /// <summary>
    /// Opening the report panel starts one report sequence; a press that closes the panel ends the one still
    /// waiting, so a quick double press starts no report and the next opening starts exactly one.
    /// </summary>
    public void OpenRepoter()
    {
        SceneField.Invert(reportGameObject, nameof(reportGameObject));
        // The panel has just been inverted, so ActiveSelf is its new state: inactive means this
        // press closed it.
        if (!SceneField.Get(reportGameObject, nameof(reportGameObject)).ActiveSelf)
        {
            StopCoroutine(_reportSequence);
            return;
        }
        // A sequence can still be waiting here if the panel was hidden by something other than
        // this method; it is kept, so the report starts once.
        if (_reportSequence is { IsRunning: true }) return;
        _reportSequence = StartCoroutine(ReportSequence());
    }

    private IEnumerator<Wait> ReportSequence()
    {
        // This pause is the time in which a second press can still cancel the report.
        yield return Wait.Seconds(0.2);
        SceneField.Get(userReporting, nameof(userReporting)).LetsStartReport();
    }

    /// <summary>
    /// InfoPanels adds a second listener to the same button, which shows where the page lies.
    /// </summary>
    public void OpenPrivacyPolicyButton() => World.Shell.OpenUrl(MenuBuildSettings.PrivacyPolicyUrl);

    /// <summary>
    /// The number and caller are printed just as they are passed in, after this object's name;
    /// Awake's call ends in "no Save Manager (Awake)".
    /// </summary>
    public void SetErrorMenu(string error, int lineNumber, string caller)
    {
        var line = lineNumber.ToString(CultureInfo.InvariantCulture);
        ErrorPanel.Add(World, errorMenu, errorPefabe, $"{Name}:  line {line}: {error} ({caller})",
            $"{Name}: :  line {line}: {error} ({caller})");
    }
}
