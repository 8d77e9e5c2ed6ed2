namespace YelkRun.Shared;

/// <summary>Marks a panel of a <see cref="MenuPanelGroup"/>: when the panel is shown, the group hides the others.</summary>
public sealed class MenuPanel : Behaviour
{
    internal MenuPanelGroup? group;

    protected override void OnEnable() => group?.Shown(GameObject);
}
