namespace YelkRun.Run;

/// <summary>The countdown: 3, 2, 1 and the go sign one second apart; steering starts at the go sign.</summary>
public sealed class LevelStarter : Behaviour
{
    public GameManager gameManager = null!;
    public PlayerMove playerMove = null!;
    public InventoryManager inventoryManager = null!;
    public GameObject countDown3 = null!;
    public GameObject countDown2 = null!;
    public GameObject countDown1 = null!;
    public GameObject countDownGo = null!;
    public GameObject? fadiIn;
    public AudioSource readFX = null!;
    public AudioSource goFX = null!;

    public void Starter() => StartCoroutine(CountSequence());

    private IEnumerator<Wait> CountSequence()
    {
        // The sound choice is taken once: switching sound during the countdown leaves its sounds as they began.
        var withSound = gameManager.soundEfOn_Off;
        countDown3.SetActive(true);
        if (withSound) readFX.Play();
        yield return Wait.Seconds(1);
        countDown2.SetActive(true);
        if (withSound) readFX.Play();
        yield return Wait.Seconds(1);
        countDown1.SetActive(true);
        if (withSound) readFX.Play();
        yield return Wait.Seconds(1);
        countDownGo.SetActive(true);
        if (withSound) goFX.Play();
        playerMove.canMove = true;
        inventoryManager.ChechIfHasPaidItems();
    }
}
