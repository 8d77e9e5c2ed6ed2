using YelkRun.Engine.Objects;
using YelkRun.Engine.Rendering;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Scenes;

/// <summary>
/// What the layout tests find wrong on screen: texts drawn below a readable size or spilling out of their boxes,
/// measured with the game's own font files as the host measures them, and drawn boxes lying on one another.
/// </summary>
internal static class LayoutFaults
{
    /// <summary>The least text height, in window pixels, a player reads without effort.</summary>
    public const float LeastReadable = 10f;

    private static readonly string AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
    private static readonly Dictionary<FontAsset, FontMeasure> Measures = new();

    /// <summary>The shown texts under <paramref name="root"/>; a dialog's button captions must keep their set size.</summary>
    public static void CheckTexts(ScreenInfo screen, GameObject root, List<string> faults, string where, bool keepButtonSize = false)
    {
        var scale = UiLayout.ScaleFactor(screen.Width, screen.Height);
        foreach (var label in root.GetComponentsInChildren<Label>().Where(label => label.IsActiveAndEnabled && label.Text.Length > 0))
        {
            var box = UiLayout.ScreenBox(label.GameObject, screen);
            var measure = MeasureOf(label.Font);
            var (text, size) = LabelFit.Fit(label, box, scale, measure);
            var extent = measure.Measure(text, size);
            if (size < LeastReadable - 0.01f) faults.Add($"{where}: {label.GameObject.Name} '{text}' drawn at {size:0.0} px");
            else if (keepButtonSize && label.GameObject.Transform.Parent?.GameObject.GetComponent<Button>() is not null &&
                     size < label.FontSize * scale - 0.01f)
                faults.Add($"{where}: {label.GameObject.Name} '{text}' shrinks in its button");
            else if (extent.X > box.Width + 1f || extent.Y > box.Height + 1f)
                faults.Add($"{where}: {label.GameObject.Name} '{text}' spills out of its box");
        }
    }

    /// <summary>The drawn controls below a parent: children with a picture or a text, looking through plain holder boxes.</summary>
    public static IEnumerable<GameObject> Controls(GameObject parent)
    {
        foreach (var child in parent.Transform.Children.Select(child => child.GameObject).Where(child => child.ActiveSelf))
        {
            if (child.GetComponent<Image>() is not null || child.GetComponent<Label>() is { Text.Length: > 0 }) yield return child;
            else foreach (var inner in Controls(child)) yield return inner;
        }
    }

    public static FontMeasure MeasureOf(FontAsset? font)
    {
        font ??= GameFonts.Latin;
        lock (Measures)
        {
            if (!Measures.TryGetValue(font, out var measure)) Measures[font] = measure = new FontMeasure(font, AssetsFolder);
            return measure;
        }
    }

    public static bool Inside(UiBox outer, UiBox inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.X + inner.Width <= outer.X + outer.Width + 0.5f &&
        inner.Y + inner.Height <= outer.Y + outer.Height + 0.5f;

    public static bool Overlap(UiBox a, UiBox b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;
}
