using YelkRun.Engine.Objects;
using YelkRun.Engine.Rendering;

namespace YelkRun.Engine.UI;

/// <summary>
/// Maps the reference layout (1280x720, y down) onto the real window: the canvas is the window measured in
/// reference pixels at scale min(width/1280, height/720), so the reference area always fits and anchored
/// elements follow the window's edges.
/// </summary>
public static class UiLayout
{
    public static float ScaleFactor(int screenWidth, int screenHeight) =>
        Math.Min(screenWidth / Canvas.ReferenceWidth, screenHeight / Canvas.ReferenceHeight);

    /// <summary>The whole window in reference pixels; empty while the window has no area (minimised).</summary>
    public static UiBox CanvasBox(int screenWidth, int screenHeight)
    {
        var scale = ScaleFactor(screenWidth, screenHeight);
        return scale > 0f ? new UiBox(0f, 0f, screenWidth / scale, screenHeight / scale) : default;
    }

    /// <summary>An element's rectangle in reference pixels; an object without a rect spans its parent's.</summary>
    public static UiBox Resolve(GameObject element, UiBox parent) =>
        element.GetComponent<UiRect>() is { } rect ? rect.Resolve(parent) : parent;

    /// <summary>Where an element lies on the screen in window pixels, resolved through its parents up to its canvas.</summary>
    public static UiBox ScreenBox(GameObject element, ScreenInfo screen)
    {
        var scale = ScaleFactor(screen.Width, screen.Height);
        return ReferenceBox(element, CanvasBox(screen.Width, screen.Height)).Scaled(scale, 0f, 0f);
    }

    /// <summary>An element's rectangle in reference pixels, resolved through its parents up to its canvas.</summary>
    public static UiBox ReferenceBox(GameObject element, UiBox canvas)
    {
        if (element.GetComponent<Canvas>() is not null) return canvas;
        var parent = element.Transform.Parent;
        var parentBox = parent is null ? canvas : ReferenceBox(parent.GameObject, canvas);
        return Resolve(element, parentBox);
    }

    /// <summary>The nearest canvas at or above the element, or null.</summary>
    public static Canvas? CanvasOf(GameObject element)
    {
        for (var node = element.Transform; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<Canvas>() is { } canvas) return canvas;
        }
        return null;
    }
}
