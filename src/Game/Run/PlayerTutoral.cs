/*
 * Leads the first run through trigger markers, told apart by tag, while PlayerMove carries out the
 * moves. Clearing tutorialMove halts the runner; PlayerMove sets it again when it applies the
 * awaited move and records that move as made. The right move is checked on leaving "Finger Enter",
 * the left one on entering "Finger Mid". Entering "Finger Left" returns PlayerMove to normal
 * running, and leaving it saves the result.
 */
namespace YelkRun.Run;

/// <summary>
/// The first-run tutorial on the player: stops the runner at two markers until the asked move is made, and records
/// the tutorial as finished when the last marker is left.
/// </summary>
public sealed class PlayerTutoral : Behaviour
{
    public Animator tutoralAnim = null!;
    public GameObject tutoralAnimGameObject = null!;
    public PlayerController playerController = null!;
    public PlayerMove playerMove = null!;
    public SaveManager saveManager = null!;

    protected override void Start()
    {
        playerController = GetComponent<PlayerController>() ?? playerController;
        playerMove = GetComponent<PlayerMove>() ?? playerMove;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Tag)
        {
            case "Finger Enter":
                tutoralAnimGameObject.SetActive(true);
                break;
            case "Finger Right":
                Log.Info("In Right");
                tutoralAnim.SetBool("Inright", true);
                break;
            case "Finger Left":
                tutoralAnimGameObject.SetActive(false);
                // From the next Update PlayerMove takes its normal path, where steering also needs
                // canMove.
                playerMove.tutorial = false;
                break;
            case "Finger Mid":
                // A left move made before this marker already counts, so the runner passes without
                // stopping.
                if (!playerMove.tutorialMovedLeft) playerMove.tutorialMove = false;
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        switch (other.Tag)
        {
            case "Finger Enter":
                // Checked on the way out, so the player has the marker's whole length to move
                // right before being halted. The distance count stops as well while the runner is
                // held.
                if (!playerMove.tutorialMovedRight) playerMove.tutorialMove = false;
                break;
            case "Finger Right":
                Log.Info("Draged Right");
                tutoralAnim.SetBool("Draged right", true);
                tutoralAnim.SetBool("Inright", false);
                break;
            case "Finger Left":
                playerMove.tutorial = false;
                playerController.HasFinishTutorial();
                Log.Info("Has Finish Tutorial");
                Enabled = false;
                saveManager.hasFinishTutorial = true;
                saveManager.Save();
                break;
        }
    }
}
