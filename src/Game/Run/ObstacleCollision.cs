namespace YelkRun.Run;

/// <summary>On every obstacle: the player touching it crashes.</summary>
public sealed class ObstacleCollision : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player") other.GetComponent<PlayerController>()?.Crash();
    }
}
