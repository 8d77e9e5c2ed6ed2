using YelkRun.Engine.UI;

namespace YelkRun.Shared;

/// <summary>
/// The on-screen error list that many components share: each writes its own message format, this adds the entry.
/// </summary>
internal static class ErrorPanel
{
    /// <summary>
    /// Shows the panel, clones the entry template under it (below the earlier entries) and puts the text into the
    /// clone's first label. An unset panel or template ends the caller's step.
    /// </summary>
    public static Label AddEntry(GameObject? panel, GameObject? template, string text)
    {
        var shownPanel = SceneField.Get(panel, "errorMenu");
        var entryTemplate = SceneField.Get(template, "errorPefabe");
        shownPanel.SetActive(true);
        var entry = shownPanel.World.Instantiate(entryTemplate, shownPanel.Transform);
        StackBelowEarlierEntries(shownPanel, entry);
        var label = SceneField.Get(entry.GetComponentInChildren<Label>(includeInactive: true), "error entry label");
        label.Text = text;
        return label;
    }

    /// <summary>Adds the entry and logs the same text as an error.</summary>
    public static void Report(Component owner, GameObject? panel, GameObject? template, string text)
    {
        AddEntry(panel, template, text);
        owner.World.Log.Error(text);
    }

    /// <summary>Adds the entry with the shown text and logs another text as an error.</summary>
    public static void Add(World world, GameObject? errorMenu, GameObject? errorPefabe, string shown, string logged)
    {
        AddEntry(errorMenu, errorPefabe, shown);
        world.Log.Error(logged);
    }

    private static void StackBelowEarlierEntries(GameObject panel, GameObject entry)
    {
        if (entry.GetComponent<UiRect>() is not { } rect) return;
        var earlier = panel.Transform.Children.Count(child => child.GameObject != entry && !child.GameObject.IsDestroyed && child.GameObject.Name == entry.Name);
        var margin = rect.AnchoredPosition.Y;
        rect.AnchoredPosition += new Vector2(0f, earlier * rect.SizeDelta.Y);
        // A list of entries of a set height ends below the last, as far below it as the first stands from the top.
        if (rect.SizeDelta.Y > 0f && panel.GetComponent<UiRect>() is { } box)
            box.SizeDelta = new Vector2(box.SizeDelta.X, margin + (earlier + 1) * rect.SizeDelta.Y + margin);
    }
}
