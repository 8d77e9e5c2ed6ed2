/*
 * Shows a section's seasonal objects when the player's collider enters its trigger. Start first
 * switches off sections that have nothing for the current theme; after that, OnTriggerEnter only
 * turns objects on, so entering again changes nothing.
 */
using YelkRun.Engine.Physics;

namespace YelkRun.Menu;

/// <summary>The holiday decorations of one track section, shown when the player enters the section.</summary>
public sealed class SectionEnter : Behaviour
{
    public List<GameObject> spoockyGameObjectsToEnable = new();
    public GameObject? fireWorks;
    public HoildayManager? hoildayManager;

    private HoildayManager Themes => SceneField.Get(hoildayManager, nameof(hoildayManager));

    protected override void Start()
    {
        hoildayManager = HoildayManager.hoildayManager.IsLive() ? HoildayManager.hoildayManager : null;
        // The two themes are checked separately, so with both set, lacking either kind of
        // decoration switches off the whole section.
        if (Themes.sopky && spoockyGameObjectsToEnable.Count == 0) GameObject.SetActive(false);
        if (Themes.xmass && fireWorks is null) GameObject.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag("Player")) return;
        if (Themes.sopky)
        {
            foreach (var decoration in spoockyGameObjectsToEnable) decoration.SetActive(true);
        }
        if (Themes.xmass) SceneField.Get(fireWorks, nameof(fireWorks)).SetActive(true);
    }
}
