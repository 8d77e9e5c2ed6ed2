/*
 * Start applies the saved character and sound settings and calls PlayGame, after which Update
 * passes isPause to the animator and the movement. ReSumeedOrRestartLevel opens the end screen.
 * From there the run continues through ReSumeButton, or ends through ReStartLevelButton, the
 * advertisement and Restart, which banks the run, saves and loads the menu. The public flags are
 * shared state: other components read them, and some decide which buttons Update keeps showing.
 */
namespace YelkRun.Run;

/// <summary>
/// The spine of the run scene: registers as the scene's one run manager, sets the run up, mirrors the pause flag
/// every frame, shows the end screen with its offers, resumes once, and leaves through the restart or quit step.
/// Object references are set by the scene before any creation step runs.
/// </summary>
public sealed class GameManager : Behaviour
{
    private static readonly PerWorld<GameManager?> GameManagerSlot = new(null);
#pragma warning disable IDE1006 // the name the rest of the game and its tests use
    public static GameManager? gameManager { get => GameManagerSlot.Value; set => GameManagerSlot.Value = value; }
#pragma warning restore IDE1006

    public PlayerMove playerMove = null!;
    public Animator? anim;
    public GameObject reSetBox = null!;
    public PlayerController playerController = null!;
    public Animator qoAinm = null!;
    public GameObject qoPlayer = null!;
    public Animator suvaneAinm = null!;
    public GameObject suvaPlayer = null!;
    public Animator pirnAinm = null!;
    public GameObject pirnPlayer = null!;
    public Animator kemiAinm = null!;
    public GameObject kemiPlayer = null!;
    public InventoryManager inventory = null!;
    public SaveManager saveManager = null!;
    public CoinManager coinManager = null!;
    public AdmanagerGame ads = null!;
    public LevelStarter levelStarter = null!;
    public LevelDistance levelDistance = null!;
    public bool gameStarted;
    public bool gameOver;
    public bool resumed;
    public bool readyToResume;
    /// <summary>
    /// While false, Update stops passing the pause flag on, and the animator and movement keep
    /// their last state.
    /// </summary>
    public bool canPlay = true;
    public bool usedHeat;
    public bool isPause;
    public bool musicOnOff = true;
    public bool soundEfOn_Off = true;
    public bool isPlaying;
    public bool canUsHeart;
    public bool canUsResumeAd;
    public bool inMenu = true;
    public bool heart;
    /// <summary>
    /// Set by the first MysteryDiamond that starts; later ones read it and deactivate themselves.
    /// </summary>
    public bool dimon;
    public GameObject pauseMenu = null!;
    public GameObject musicManager = null!;
    public Toggle musicToggle = null!;
    public Toggle soundEffToggle = null!;
    public AudioSource? audioS;
    public GameObject reStartButten = null!;
    public GameObject endSen = null!;
    public GameObject endRan = null!;
    public GameObject endCoin = null!;
    public GameObject curnertCount = null!;
    public GameObject fadeout = null!;
    public GameObject settingMenu = null!;
    public GameObject soundSpriteOn = null!;
    public GameObject soundSpriteOff = null!;
    public GameObject musicSpriteON = null!;
    public GameObject musicSpriteOff = null!;
    public GameObject heartButton = null!;
    public GameObject resumeButton = null!;
    public GameObject over = null!;
    public GameObject CanKeepPlayingText = null!;
    public GameObject keepPlayingText = null!;
    public GameObject tutorialStuff = null!;
    public GameObject errorMenu = null!;
    public GameObject errorPefabe = null!;
    public GameObject reportGameObject = null!;
    public UserReport userReporting = null!;

    // Banking happens once per run: the back key pressed again during the wait must not add the run twice.
    private bool _leaving;

    /// <summary>The restart step has begun: the run is banked and being left.</summary>
    public bool IsLeaving => _leaving;

    // The pause state when the report form opened, given back when it closes.
    private bool _pausedBeforeReport;

    protected override void Awake()
    {
        // The IsLive test lets a new manager take the slot from one that is no longer live.
        // Destroy(this) removes just the component, and the return keeps the slot with the first
        // manager.
        if (gameManager.IsLive() && gameManager != this)
        {
            Log.Info("ERROR MORE THEN ONE GAMEMANAGER");
            Destroy(this);
            return;
        }
        gameManager = this;
        Log.Info("Game Manager set");
    }

    protected override void Start()
    {
        if (!saveManager.hasFinishTutorial)
        {
            Log.Info("Starting Tutorial");
            tutorialStuff.SetActive(true);
        }

        // Model and animator are picked as one pair, so they cannot come from different
        // characters. Number 2 gives qoPlayer with qoAinm; a number outside 0 to 3 gives the pirn
        // pair.
        var (model, animator) = CharacterChoice.Pick(saveManager.charPicked, (pirnPlayer, pirnAinm),
            (suvaPlayer, suvaneAinm), (qoPlayer, qoAinm), (kemiPlayer, kemiAinm));
        model.SetActive(true);
        anim = animator;

        // The fields are loaded first so that toggle, sprites and music object all follow one
        // value. They must agree from the start, because the handlers further down flip the
        // objects instead of setting them.
        soundEfOn_Off = saveManager.soundEfOnOff;
        musicOnOff = saveManager.musicOnOff;

        soundEffToggle.IsOn = soundEfOn_Off;
        soundSpriteOn.SetActive(soundEfOn_Off);
        soundSpriteOff.SetActive(!soundEfOn_Off);

        musicToggle.IsOn = musicOnOff;
        musicManager.SetActive(musicOnOff);
        musicSpriteON.SetActive(musicOnOff);
        musicSpriteOff.SetActive(!musicOnOff);

        reSetBox.SetActive(false);
        // Off only during setup; PlayGame switches it on again.
        playerMove.Enabled = false;
        PlayGame();
    }

    protected override void Update()
    {
        // Repeated every frame while the flag is set, so hiding the resume button elsewhere does
        // not last until the flag is cleared.
        if (readyToResume)
        {
            resumeButton.SetActive(true);
            heartButton.SetActive(false);
            reStartButten.SetActive(false);
            canUsResumeAd = false;
        }
        // Comes second, so if both flags are set the heart and restart buttons win over the resume
        // button.
        if (canUsHeart)
        {
            resumeButton.SetActive(false);
            heartButton.SetActive(true);
            reStartButten.SetActive(true);
            canUsResumeAd = false;
        }
        if (canPlay)
        {
            // Disabling the animator freezes the current pose, and enabling it lets the animation
            // go on.
            if (anim is not null) anim.Enabled = !isPause;
            playerMove.isPause = isPause;
        }
    }

    /// <summary>
    /// Needs anim to be chosen already: with a null anim the run would start without its animation
    /// being played.
    /// </summary>
    public void PlayGame()
    {
        inMenu = false;
        gameStarted = true;
        gameOver = false;
        isPlaying = true;
        anim?.Play("Run");
        playerMove.Enabled = true;
        levelStarter.Starter();
    }

    /// <summary>
    /// Stops the runner and picks one of three end screens: already resumed offers restart only,
    /// hearts left offers the heart button, and no hearts leads to the advertisement check. The
    /// restart button is shown in each case.
    /// </summary>
    public void ReSumeedOrRestartLevel()
    {
        curnertCount.SetActive(false);
        endSen.SetActive(true);
        endCoin.SetActive(true);
        endRan.SetActive(true);
        playerMove.Enabled = false;
        resumeButton.SetActive(false);
        // ReSumeButton releases the hold. Restart holds again, so this call can happen twice in a
        // row for one run.
        inventory.HoldPaidItems();

        // Tested before the hearts, so a run that was already resumed cannot be continued again
        // even with hearts left.
        if (resumed)
        {
            canUsResumeAd = false;
            heartButton.SetActive(false);
            reStartButten.SetActive(true);
            Log.Info("already ReSumeed");
            over.SetActive(true);
            keepPlayingText.SetActive(false);
            CanKeepPlayingText.SetActive(false);
            return;
        }

        if (inventory.hearts != 0)
        {
            canUsResumeAd = false;
            heartButton.SetActive(true);
            over.SetActive(false);
            keepPlayingText.SetActive(false);
            CanKeepPlayingText.SetActive(true);
            Log.Info("has hearts so can resume");
        }
        else
        {
            heartButton.SetActive(false);
            // Once a heart has been used, no advertisement is asked for and the three texts keep
            // their current state.
            if (!usedHeat)
            {
                ads.CheckToSee();
                canUsResumeAd = true;
                over.SetActive(true);
                keepPlayingText.SetActive(false);
                CanKeepPlayingText.SetActive(false);
            }
            Log.Info("Can watch ad for hearts");
        }
        reStartButten.SetActive(true);
    }

    /// <summary>
    /// Uses the heart and prepares the runner, but leaves the end screen open and playerMove
    /// disabled; ReSumeButton finishes the return to play.
    /// </summary>
    public void HeartButton()
    {
        Log.Info("Starting to use Heart");
        curnertCount.SetActive(true);
        canUsResumeAd = false;
        playerController.ResetPlayerCrahs();

        heartButton.SetActive(false);
        reStartButten.SetActive(false);
        usedHeat = true;
        inventory.UseItem();

        // The coroutine waits 0.3 s before ResumeGame, so the rest of this method, including the
        // clearing of isPause, is done by then.
        StartCoroutine(PutPlayerBack());

        Log.Info("Using Heart");
        over.SetActive(false);
        keepPlayingText.SetActive(true);
        CanKeepPlayingText.SetActive(false);
        isPause = false;
    }

    private IEnumerator<Wait> PutPlayerBack()
    {
        yield return Wait.Seconds(0.3);
        playerController.ResumeGame();
        Log.Info("just used a Heart");
    }

    /// <summary>
    /// Undoes what ReSumeedOrRestartLevel set up: counters back, end screen closed, movement on and
    /// paid items released.
    /// </summary>
    public void ReSumeButton()
    {
        isPause = false;
        curnertCount.SetActive(true);
        endSen.SetActive(false);
        endCoin.SetActive(false);
        endRan.SetActive(false);
        // Must be cleared, or the next Update would show the resume button again over the running
        // game.
        readyToResume = false;
        canPlay = true;
        playerMove.Enabled = true;
        // Written directly so the runner does not wait for the next Update to receive it.
        playerMove.isPause = false;
        anim?.Play("Run");
        gameOver = false;
        canUsResumeAd = false;
        resumeButton.SetActive(false);
        heartButton.SetActive(false);
        reStartButten.SetActive(false);
        // Makes the next end screen final, since ReSumeedOrRestartLevel checks this first.
        resumed = true;
        inventory.ReleasePaidItems();
        Log.Info("ReSumed button");
    }

    public void ComeFromDoubleCoinAd()
    {
        isPause = false;
        resumeButton.SetActive(false);
        heartButton.SetActive(false);
        reStartButten.SetActive(false);
        // Before PlayGame has cleared inMenu, movement is left as it was.
        if (!inMenu) playerMove.Enabled = true;
    }

    /// <summary>The restart button: the interstitial advertisement, after which (or at once when none is ready) the restart step.</summary>
    public void ReStartLevelButton() => ads.ShowFullAd();

    public void Restart()
    {
        if (_leaving) return;
        // Set before anything is banked. RunnerPickup also reads it through IsLeaving and refuses
        // contacts from here on, so no pickup adds coins after the total is taken.
        _leaving = true;
        inventory.HoldPaidItems();
        // Coins and distance must go into the save record before SaveOnTheWayOut writes it.
        // lasrRun accumulates: 1200 in the record and a run of 350 give 1550.
        coinManager.AddAllNewCoins();
        saveManager.lasrRun = Saturating.Add(saveManager.lasrRun, levelDistance.disRun);
        Log.Info("starting to restart level");
        SaveOnTheWayOut();
        StartCoroutine(GoToMenu());
        fadeout.SetActive(true);
    }

    // A full disk or a folder that is not writable must not keep the player in a finished run: the failure is
    // logged and the run still leaves for the menu.
    private void SaveOnTheWayOut()
    {
        try
        {
            // Only the two exception types named below are caught; any other passes to the caller
            // before the menu coroutine starts.
            saveManager.Save();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error("The run could not be saved: " + failure.Message);
        }
    }

    private IEnumerator<Wait> GoToMenu()
    {
        Log.Info("going to main menu ");
        // FadeIn's default darkening takes 2.5 s, so at that setting the screen is fully covered
        // before the menu loads. A shorter wait would cut the fade off.
        yield return Wait.Seconds(3);
        World.Scenes.LoadScene(GameScenes.MainMenu);
    }

    public void Quit()
    {
        Log.Info("Quiting");
        // Writes the record as it stands: the run's coins and distance are added in Restart, not
        // here.
        saveManager.Save();
        StartCoroutine(QuitAfterASecond());
        Log.Info("Quiting");
    }

    private IEnumerator<Wait> QuitAfterASecond()
    {
        yield return Wait.Seconds(1);
        World.Quit();
    }

    public void PauseUnPause()
    {
        // The flag and the menu are each flipped from their own state, so they stay in step only
        // if they agreed before the call.
        isPause = !isPause;
        pauseMenu.SetActive(!pauseMenu.ActiveSelf);
        Log.Info("Is Pause " + (isPause ? "True" : "False"));
    }

    /// <summary>
    /// Flips the flag alone and leaves the pause menu as it is.
    /// </summary>
    public void Pauseing()
    {
        isPause = !isPause;
        Log.Info("paused on report");
    }

    /// <summary>
    /// Opens the report form with the run paused and starts its screenshot 0.2 s later. The pause is set rather than
    /// flipped, and closing gives back the state it had, so a form opened from the pause menu leaves the run paused.
    /// </summary>
    public void OpenRepoter()
    {
        StartCoroutine(ReportAfterAMoment());
        reportGameObject.SetActive(!reportGameObject.ActiveSelf);
        // The old state must be read before the next line overwrites it. Opened from the pause
        // menu it stores true, so closing leaves the run paused; opened during play it stores
        // false and closing resumes.
        _pausedBeforeReport = isPause;
        isPause = true;
        Log.Info("paused on report");
    }

    private IEnumerator<Wait> ReportAfterAMoment()
    {
        yield return Wait.Seconds(0.2);
        userReporting.LetsStartReport();
    }

    /// <summary>
    /// Restores the pause flag only; the form object's visibility is not touched here.
    /// </summary>
    public void CloseRepoter()
    {
        isPause = _pausedBeforeReport;
        Log.Info("paused on report");
    }

    public void MusicON_Off()
    {
        musicManager.SetActive(!musicManager.ActiveSelf);
        // The toggle's own value is what counts for the setting, so it must have changed before
        // this is called. The record is changed in memory and reaches disk with the next Save.
        musicOnOff = musicToggle.IsOn;
        saveManager.musicOnOff = musicOnOff;
        Log.Info("Music is: " + (musicOnOff ? "True" : "False"));
        musicSpriteOff.SetActive(!musicSpriteOff.ActiveSelf);
        musicSpriteON.SetActive(!musicSpriteON.ActiveSelf);
    }

    public void SoundEffectsON_Off()
    {
        // PickupChime reads this field at each collection, so the change applies from the next
        // pickup.
        soundEfOn_Off = soundEffToggle.IsOn;
        saveManager.soundEfOnOff = soundEfOn_Off;
        Log.Info("Sound Effects is: " + (soundEfOn_Off ? "True" : "False"));
        soundSpriteOff.SetActive(!soundSpriteOff.ActiveSelf);
        soundSpriteOn.SetActive(!soundSpriteOn.ActiveSelf);
    }

    /// <summary>
    /// Pickups know only the run manager, which passes the effect on to the inventory.
    /// </summary>
    public void AddPickedupMegnet() => inventory.MegnetOn();

    public void AddDoubleCoinPickUp() => inventory.DoubleCoinsOn();

    public void SettingsMenu() => settingMenu.SetActive(!settingMenu.ActiveSelf);

    public void SetErrorMenu(string error, int lineNumber, string caller)
    {
        errorMenu.SetActive(true);
        var entry = Instantiate(errorPefabe, errorMenu.Transform);
        var message = $"{Name}:  line {lineNumber}: {error} ({caller})";
        // Inactive children are searched too; if the entry has no label, the message still reaches
        // the log.
        var label = entry.GetComponentInChildren<Label>(includeInactive: true);
        if (label is not null) label.Text = message;
        Log.Error(message);
    }
}
