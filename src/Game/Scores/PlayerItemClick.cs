namespace YelkRun.Scores;

/// <summary>Binds a cloned row's button to its own row: a clone's button starts without the template's bindings.</summary>
public sealed class PlayerItemClick : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button && GetComponent<LeaderboardsPlayerItem>() is { } item) button.OnClick.AddListener(item.clicked);
    }
}
