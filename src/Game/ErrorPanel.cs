using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>
/// The on-screen error list that many components share: each writes its own message format, this adds the entry.
/// </summary>
internal static class ErrorPanel
{
    /// <summary>
    /// Shows the panel, clones the entry template under it and puts the text into the clone's first label (searched
    /// in the clone and its children); returns that label. An unset panel or template ends the caller's step.
    /// </summary>
    public static Label? AddEntry(GameObject? panel, GameObject? template, string text)
    {
        var shownPanel = SceneReference.Required(panel, "errorMenu");
        var entryTemplate = SceneReference.Required(template, "errorPefabe");
        shownPanel.SetActive(true);
        var entry = shownPanel.World.Instantiate(entryTemplate, shownPanel.Transform);
        var label = entry.GetComponentInChildren<Label>(includeInactive: true);
        if (label is not null) label.Text = text;
        return label;
    }

    /// <summary>Adds the entry and logs the same text as an error.</summary>
    public static void Report(Component owner, GameObject? panel, GameObject? template, string text)
    {
        AddEntry(panel, template, text);
        owner.World.Log.Error(text);
    }
}
