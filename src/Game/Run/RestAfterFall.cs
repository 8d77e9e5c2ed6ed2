namespace YelkRun.Run;

/// <summary>The catcher below the track: a player falling into it is put back on the track.</summary>
public sealed class RestAfterFall : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player") other.GetComponent<PlayerController>()?.ResetAfterFall();
    }
}
