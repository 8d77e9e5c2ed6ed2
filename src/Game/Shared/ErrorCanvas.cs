using YelkRun.Engine.UI;

namespace YelkRun.Shared;

/// <summary>The error panel over everything, hidden until an entry is added, and the template of one entry.</summary>
internal static class ErrorCanvas
{
    /// <param name="prefix">Begins the names of a second panel's objects, such as the account flows' own.</param>
    public static (GameObject ErrorMenu, GameObject EntryTemplate) Build(UiKit ui, string prefix = "", int sortOrder = 20)
    {
        var canvas = ui.Canvas(prefix + "ErrorCanvas", sortOrder);
        var panel = ui.Box(canvas, prefix + "ErrorMenu", new Vector2(0.5f, 0f), new Vector2(900f, 300f), new Vector2(0f, 10f));
        // Opaque, so its white text reads over whatever panel or scene lies below it.
        panel.AddComponent<Image>().Color = Color.FromBytes(110, 18, 30);
        panel.SetActive(false);
        var entryName = prefix + "ErrorEntry";
        // Closing clears the list, so the next failure is not shown among old ones already read.
        var close = ui.Close(panel, () =>
        {
            foreach (var child in panel.Transform.Children.Where(c => c.GameObject.Name.StartsWith(entryName, StringComparison.Ordinal)).ToList())
                ui.World.Destroy(child.GameObject);
            panel.SetActive(false);
        });
        close.GameObject.Name = prefix + "CloseErrors";

        // Two lines high: a long message breaks into a second line rather than shrinking out of reach.
        var template = ui.World.CreateTemplate(entryName);
        template.AddComponent<UiRect>().Place(new Vector2(0f, 0f), new Vector2(820f, 50f), new Vector2(16f, 16f));
        var label = ui.World.CreateObject("Text", template.Transform).AddComponent<Label>();
        label.GameObject.AddComponent<UiRect>().Stretch();
        label.FontSize = 20f;
        label.Alignment = TextAnchor.MiddleLeft;
        return (panel, template);
    }
}
