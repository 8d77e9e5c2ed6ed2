using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>The error panel over everything, hidden until an entry is added, and the template of one entry.</summary>
internal static class ErrorCanvas
{
    /// <param name="prefix">Begins the names of a second panel's objects, such as the account flows' own.</param>
    public static (GameObject ErrorMenu, GameObject EntryTemplate) Build(UiKit ui, string prefix = "", int sortOrder = 20)
    {
        var canvas = ui.Canvas(prefix + "ErrorCanvas", sortOrder);
        var panel = ui.Box(canvas, prefix + "ErrorMenu", new Vector2(0.5f, 0f), new Vector2(900f, 300f), new Vector2(0f, 10f));
        panel.AddComponent<Image>().Color = Color.FromBytes(90, 10, 20, 230);
        panel.SetActive(false);
        var close = ui.Close(panel, () => panel.SetActive(false));
        close.GameObject.Name = prefix + "CloseErrors";

        var template = ui.World.CreateTemplate(prefix + "ErrorEntry");
        template.AddComponent<UiRect>().Place(new Vector2(0f, 0f), new Vector2(820f, 34f), new Vector2(16f, 16f));
        var label = ui.World.CreateObject("Text", template.Transform).AddComponent<Label>();
        label.GameObject.AddComponent<UiRect>().Stretch();
        label.FontSize = 20f;
        label.Alignment = TextAnchor.MiddleLeft;
        return (panel, template);
    }
}
