namespace YelkRun.Shared;

/// <summary>
/// The menu's panels, of which one shows at a time: a member that is shown, by whatever button or component,
/// hides every other member, so no panel ever lies over another. A panel joins with <see cref="Join"/>.
/// </summary>
public sealed class MenuPanelGroup
{
    private readonly List<GameObject> _members = new();

    public IReadOnlyList<GameObject> Members => _members;

    /// <summary>The member that shows now, if any.</summary>
    public GameObject? Open => _members.FirstOrDefault(member => member.IsLive() && member.ActiveSelf);

    public void Join(GameObject panel)
    {
        _members.Add(panel);
        panel.AddComponent<MenuPanel>().group = this;
    }

    /// <summary>
    /// A member that the others hide when they show, but that hides none itself when something other than the
    /// player shows it (the account panel, which the account session opens at start-up and on sign-out).
    /// </summary>
    public void Include(GameObject panel) => _members.Add(panel);

    internal void Shown(GameObject panel)
    {
        foreach (var member in _members)
        {
            if (!ReferenceEquals(member, panel) && member.IsLive() && member.ActiveSelf) member.SetActive(false);
        }
    }
}
