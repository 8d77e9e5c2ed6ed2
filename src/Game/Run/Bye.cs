namespace YelkRun.Run;

/// <summary>The exit trigger at the end of a section: leaving it speeds the run up once and frees a place ahead.</summary>
public sealed class Bye : Behaviour
{
    public bool enter;
    public GameObject thisSection = null!;

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != "Player" || enter) return;
        other.GetComponent<PlayerMove>()?.SpeedUp();
        enter = true;
        if (Generatelevel.generateLevelInsents is { } generator) generator.spawnCount--;
        Destroy(thisSection, 10f);
    }
}
