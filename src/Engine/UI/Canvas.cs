using YelkRun.Engine.Objects;
using YelkRun.Engine.Rendering;

namespace YelkRun.Engine.UI;

/// <summary>
/// The root of a UI tree, laid out in reference pixels and scaled to the screen so that the reference height
/// always fits; canvases with a higher sort order draw on top and take the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public int SortOrder { get; set; }

    /// <summary>The camera a canvas placed in the world is drawn by; null for a screen overlay, as all of the game's are.</summary>
    public Camera? WorldCamera { get; set; }
}
