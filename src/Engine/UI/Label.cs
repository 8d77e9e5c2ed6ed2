using YelkRun.Engine.Objects;
using YelkRun.Engine.Rendering;

namespace YelkRun.Engine.UI;

/// <summary>A text label; its font asset can be swapped (for example when the language changes).</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = "";

    /// <summary>Size in reference pixels.</summary>
    public float FontSize { get; set; } = 28f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>The font asset to draw with; null draws with the host's default font.</summary>
    public FontAsset? Font { get; set; }

    public bool Outline { get; set; } = true;

    /// <summary>A text field's typed text: it keeps its size and, when too long, shows its end (see <see cref="TextFit"/>).</summary>
    public bool IsFieldText { get; set; }

    /// <summary>A one-line text (a player's name) that, when too long, ends in "…" at a readable size rather than shrink.</summary>
    public bool Ellipsis { get; set; }
}
