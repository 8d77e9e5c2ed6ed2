namespace YelkRun.Run;

/// <summary>The clearing box: while shown, obstacles inside it are removed.</summary>
public sealed class ReSetBox : Behaviour
{
    protected override void OnTriggerStay(Collider other)
    {
        if (other.Tag == "Crash Environment") Destroy(other.GameObject);
    }
}
