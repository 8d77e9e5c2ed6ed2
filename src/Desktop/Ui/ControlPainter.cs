using System.Numerics;
using Raylib_cs;
using YelkRun.Desktop.Rendering;
using YelkRun.Engine.UI;

namespace YelkRun.Desktop.Ui;

/// <summary>The parts of controls that have no image of their own: a toggle's box, a dropdown's arrow, a field's frame.</summary>
internal static class ControlPainter
{
    /// <summary>The most segments a rounded corner is drawn with.</summary>
    public const int CornerSegments = 12;

    /// <summary>How far, in pixels, a corner's segments may fall inside its true arc.</summary>
    private const float CornerError = 0.25f;

    /// <summary>
    /// As few segments per corner as keep the corner within a quarter pixel of its arc, at most
    /// <see cref="CornerSegments"/>: a small corner drawn with twelve thin triangles looks as one drawn with three,
    /// and a software renderer pays for every triangle it sets up.
    /// </summary>
    public static int Segments(Rectangle rect, float roundness)
    {
        // The radius as raylib works it out: a share of half the shorter side.
        var radius = Math.Min(rect.Width, rect.Height) * Math.Clamp(roundness, 0f, 1f) / 2f;
        if (radius <= CornerError) return 1;
        var halfStep = MathF.Acos(1f - CornerError / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 4f / halfStep), 1, CornerSegments);
    }

    public static void CheckBox(Toggle toggle, UiBox box, float brightness, float alpha)
    {
        var side = Math.Min(box.Width, box.Height) * 0.7f;
        var outer = new Rectangle(box.X + (box.Height - side) / 2f, box.Y + (box.Height - side) / 2f, side, side);
        var white = Raylib_cs.Color.White.Scaled(brightness, alpha);
        Raylib.DrawRectangleRoundedLinesEx(outer, 0.25f, Segments(outer, 0.25f), Math.Max(2f, side / 10f), white);
        if (!toggle.IsOn) return;
        var inset = side * 0.25f;
        var inner = new Rectangle(outer.X + inset, outer.Y + inset, side - 2f * inset, side - 2f * inset);
        Raylib.DrawRectangleRounded(inner, 0.25f, Segments(inner, 0.25f), white);
    }

    /// <summary>A triangle at the right end, pointing down while closed and up while the list is open.</summary>
    public static void Arrow(Dropdown dropdown, UiBox box, float brightness, float alpha)
    {
        var half = Math.Min(box.Height * 0.18f, box.Width * 0.1f);
        var centre = new Vector2(box.X + box.Width - box.Height * 0.5f, box.Y + box.Height * 0.5f);
        var tip = dropdown.IsExpanded ? -half : half;
        var left = centre + new Vector2(-half, -tip * 0.5f);
        var right = centre + new Vector2(half, -tip * 0.5f);
        var point = centre + new Vector2(0f, tip * 0.7f);
        var color = Raylib_cs.Color.White.Scaled(brightness, alpha);
        // Raylib wants the corners counter-clockwise on screen.
        if (dropdown.IsExpanded) Raylib.DrawTriangle(left, right, point, color);
        else Raylib.DrawTriangle(left, point, right, color);
    }

    public static void FieldFrame(UiBox box, bool focused, float brightness, float alpha)
    {
        var rect = new Rectangle(box.X, box.Y, box.Width, box.Height);
        var color = focused ? new Raylib_cs.Color(255, 200, 60, 255) : Raylib_cs.Color.White.Scaled(0.8f * brightness, alpha);
        var thickness = Math.Max(1f, box.Height / (focused ? 18f : 30f));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.2f, Segments(rect, 0.2f), thickness, color);
    }
}
