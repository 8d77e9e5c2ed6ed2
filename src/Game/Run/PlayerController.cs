/*
 * Ties the player's character, crash and recovery to the run manager, the save record and
 * PlayerMove. Awake reads the save to choose the character and the tutorial; Start fetches the run
 * manager. After that other components drive it: an obstacle calls Crash, the catcher below the
 * track calls ResetAfterFall, and a resumed run goes through ResumeGame. Both recoveries share
 * PutBackOnTrack and the clearing box, which removes obstacles while it is shown.
 */
namespace YelkRun.Run;

/// <summary>
/// Picks the chosen character, starts the tutorial when it is due, crashes the player on obstacles, puts the player
/// back after a heart and after a fall below the track.
/// </summary>
public sealed class PlayerController : Behaviour
{
    public SaveManager save = null!;
    public GameManager gameManager = null!;
    public PlayerMove playerMove = null!;
    public LevelDistance levelDistance = null!;
    public PlayerTutoral? playerTutoral;
    public Animator qoAinm = null!;
    public GameObject qoPlayer = null!;
    public Animator suvaneAinm = null!;
    public GameObject suvaPlayer = null!;
    public Animator pirnAinm = null!;
    public GameObject pirnPlayer = null!;
    public Animator kemiAinm = null!;
    public GameObject kemiPlayer = null!;
    public Animator? anim;
    public GameObject? playerModle;
    public GameObject resetbox = null!;
    public bool resetPlayer;
    public AudioSource crashFX = null!;
    public Vector3 playerMoldPost;

    protected override void Awake()
    {
        save = SaveManager.saveManager ?? throw new InvalidOperationException("The save holder must be created first.");
        playerTutoral = GetComponent<PlayerTutoral>();
        if (!save.hasFinishTutorial)
        {
            Log.Info(Name + " Starting Tutorial");
            // PlayerMove.Start reads this flag to let the runner move at first, so it has to be
            // set by then.
            playerMove.tutorial = true;
            // The builder leaves the tutorial component disabled, so a player who has finished it
            // never gets it switched on here.
            if (playerTutoral is not null) playerTutoral.Enabled = true;
        }
        (playerModle, anim) = CharacterChoice.Pick(save.charPicked, (pirnPlayer, pirnAinm), (suvaPlayer, suvaneAinm),
            (qoPlayer, qoAinm), (kemiPlayer, kemiAinm));
    }

    protected override void Start()
    {
        gameManager = GameManager.gameManager ?? throw new InvalidOperationException("No run manager is registered.");
        anim = GetComponentInChildren<Animator>();
        // The builder leaves the box shown; hidden here, it does not clear obstacles during normal
        // running.
        resetbox.SetActive(false);
        playerMove = GetComponent<PlayerMove>() ?? playerMove;
    }

    public void Crash()
    {
        if (gameManager.soundEfOn_Off) crashFX.Play();
        levelDistance.canCount = false;
        anim?.Play("Falling Down");
        gameManager.gameOver = true;
        gameManager.ReSumeedOrRestartLevel();
        gameManager.canPlay = false;
    }

    /// <summary>
    /// Obstacles are removed by the box's trigger callbacks, not by this call, so the box must stay
    /// shown for a while before ResumeGame hides it.
    /// </summary>
    public void ResetPlayerCrahs() => resetbox.SetActive(true);

    public void ResumeGame()
    {
        gameManager.canUsResumeAd = false;
        Log.Info("trying to resume");
        PutBackOnTrack();
        resetbox.SetActive(false);
        anim?.Play("Idle");
        gameManager.canUsHeart = false;
        // Set last, once the player is back on the track and the box is hidden.
        gameManager.readyToResume = true;
        Log.Info("Ready to keep going");
    }

    public void ResetAfterFall()
    {
        resetbox.SetActive(true);
        Log.Info("Fall under the map now reseting");
        PutBackOnTrack();
        // The box is a child of the player and travels along, clearing the way until StopRest
        // hides it after ten seconds.
        StartCoroutine(StopRest());
    }

    private void PutBackOnTrack()
    {
        // Back to the middle lane at height 2; z is kept, so no progress along the track is lost.
        Transform.Position = new Vector3(0f, 2f, Transform.Position.Z);
        Transform.Rotation = Quaternion.Identity;
        if (playerModle is not null) playerModle.Transform.Rotation = Quaternion.Identity;
        // Must follow the move, as the lane is taken from the current x: 0 / 2.5 rounds to lane 0.
        // Called earlier, it would keep the old lane and PlayerMove would steer back to it.
        playerMove.TakeLaneHere();
    }

    public IEnumerator<Wait> StopRest()
    {
        yield return Wait.Seconds(10);
        resetbox.SetActive(false);
    }

    public void ResetPlayerMold()
    {
        Log.Info("after jummping");
        if (playerModle is not null) playerModle.Transform.Rotation = Quaternion.Identity;
        anim?.Play("Run");
    }

    public void HasFinishTutorial()
    {
        // Awake reads this flag, so once saved the tutorial is not started in later runs.
        save.hasFinishTutorial = true;
        save.Save();
    }
}
