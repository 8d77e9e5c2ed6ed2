using System.Globalization;

namespace YelkRun.Pickups;

/// <summary>A run-scene label that shows the inventory's hearts each time it is shown (not while it stays shown).</summary>
public sealed class RespondHeartsCount : Behaviour
{
    // Set by the scene; no other component reads them.
    internal InventoryManager? inventory;
    internal Label? text;

    protected override void OnEnable()
    {
        var hearts = SceneField.Get(inventory, nameof(inventory)).hearts;
        SceneField.Get(text, nameof(text)).Text = " " + hearts.ToString(CultureInfo.InvariantCulture);
    }
}
