namespace YelkRun.Pickups;

/// <summary>
/// On a pickup's visible part: plays the pickup's sound when that part is hidden by a collection, when sound effects
/// are on. A part that goes because its section or pickup goes stays silent.
/// </summary>
public sealed class PickupChime : Behaviour
{
    public AudioSource sound = null!;

    protected override void OnDisable()
    {
        if (GameObject.ActiveSelf || !sound.IsActiveAndEnabled) return;
        if (GameManager.gameManager is { soundEfOn_Off: true } manager && manager.IsLive()) sound.Play();
    }
}
