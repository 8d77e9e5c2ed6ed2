/*
 * Switches the panel on, clones the entry template under it, shifts the clone by the entries
 * already there, then fills its label and logs.
 */
using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>Adds one entry to a component's on-screen error panel and logs it as an error.</summary>
internal static class ErrorPanel
{
    public static void Add(World world, GameObject? errorMenu, GameObject? errorPefabe, string shown, string logged)
    {
        var menu = SceneField.Get(errorMenu, nameof(errorMenu));
        menu.SetActive(true);
        var template = SceneField.Get(errorPefabe, nameof(errorPefabe));
        var entry = world.Instantiate(template, menu.Transform);
        StackBelowEarlierEntries(menu, entry);
        var label = SceneField.Get(entry.GetComponentInChildren<Label>(includeInactive: true), "error entry label");
        label.Text = shown;
        world.Log.Error(logged);
    }

    private static void StackBelowEarlierEntries(GameObject menu, GameObject entry)
    {
        if (entry.GetComponent<UiRect>() is not { } rect) return;
        // The clone is already a child of the menu, so it is left out of the count, as are
        // children with another name. With two earlier entries and a height of 40, Y grows by 80;
        // a first entry stays put.
        var earlier = menu.Transform.Children.Count(child => child.GameObject != entry && child.GameObject.Name == entry.Name);
        rect.AnchoredPosition += new Vector2(0f, earlier * rect.SizeDelta.Y);
    }
}
