using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>Adds one entry to a component's on-screen error panel and logs it as an error.</summary>
internal static class ErrorPanel
{
    public static void Add(World world, GameObject? errorMenu, GameObject? errorPefabe, string shown, string logged)
    {
        var menu = SceneField.Get(errorMenu, nameof(errorMenu));
        menu.SetActive(true);
        var entry = world.Instantiate(SceneField.Get(errorPefabe, nameof(errorPefabe)), menu.Transform);
        var label = SceneField.Get(entry.GetComponentInChildren<Label>(includeInactive: true), "error entry label");
        label.Text = shown;
        world.Log.Error(logged);
    }
}
