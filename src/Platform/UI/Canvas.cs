using YelkRun.Platform.Objects;

namespace YelkRun.Platform.UI;

/// <summary>
/// The root of a UI tree, laid out in reference pixels and scaled to the screen so that the reference height
/// always fits; canvases with a higher sort order draw on top and take the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public int SortOrder { get; set; }
}
