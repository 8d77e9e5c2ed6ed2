using System.Numerics;
using Raylib_cs;
using YelkRun.Desktop.Rendering;
using YelkRun.Platform.Objects;
using YelkRun.Platform.Runtime;
using YelkRun.Platform.UI;
using EngineImage = YelkRun.Platform.UI.Image;

namespace YelkRun.Desktop.Ui;

/// <summary>
/// Draws every active canvas, lowest sort order first, each tree in order (a parent under its children, earlier
/// siblings under later ones): images as rounded rectangles or sprites, toggles as check boxes, labels as outlined
/// text scaled with the canvas. Buttons and toggles are tinted while hovered, pressed or not interactable.
/// </summary>
internal sealed unsafe class UiRenderer : IDisposable
{
    private const int CornerSegments = 12;

    private readonly FontCache _fonts;
    private readonly TextureCache _textures;
    private readonly Utf8Buffer _text = new();

    public UiRenderer(string assetsFolder, Platform.Diagnostics.Log log)
    {
        _fonts = new FontCache(assetsFolder, log);
        _textures = new TextureCache(assetsFolder, log);
    }

    public FontCache Fonts => _fonts;

    public void Draw(World world)
    {
        var screen = world.Screen;
        var scale = UiLayout.ScaleFactor(screen.Width, screen.Height);
        if (scale <= 0f) return;
        var canvasBox = UiLayout.CanvasBox(screen.Width, screen.Height);
        var canvases = world.Ui.CanvasesInDrawOrder();
        for (var i = 0; i < canvases.Count; i++) DrawTree(world.Ui, canvases[i].GameObject, canvasBox, scale, isRoot: true);
    }

    private void DrawTree(UiSystem ui, GameObject element, UiBox parentBox, float scale, bool isRoot)
    {
        if (!element.ActiveInHierarchy || element.IsDestroyed) return;
        if (!isRoot && element.GetComponent<Canvas>() is not null) return;
        var box = isRoot ? parentBox : UiLayout.Resolve(element, parentBox);
        if (!isRoot) DrawElement(ui, element, box.Scaled(scale, 0f, 0f), scale);
        var children = element.Transform.Children;
        for (var i = 0; i < children.Count; i++) DrawTree(ui, children[i].GameObject, box, scale, isRoot: false);
    }

    private void DrawElement(UiSystem ui, GameObject element, UiBox box, float scale)
    {
        var button = element.GetComponent<Button>();
        var toggle = element.GetComponent<Toggle>();
        var brightness = 1f;
        var alpha = 1f;
        if (button is { IsActiveAndEnabled: true }) (brightness, alpha) = Tint(ui, button, button.Interactable);
        else if (toggle is { IsActiveAndEnabled: true }) (brightness, alpha) = Tint(ui, toggle, toggle.Interactable);

        if (element.GetComponent<EngineImage>() is { IsActiveAndEnabled: true } image) DrawImage(image, box, brightness, alpha);
        if (toggle is { IsActiveAndEnabled: true }) DrawCheckBox(toggle, box, brightness, alpha);
        if (element.GetComponent<Label>() is { IsActiveAndEnabled: true } label) DrawLabel(label, box, scale);
    }

    private static (float Brightness, float Alpha) Tint(UiSystem ui, Component control, bool interactable)
    {
        if (!interactable) return (0.7f, 0.5f);
        if (ReferenceEquals(ui.Pressed, control) && ReferenceEquals(ui.Hovered, control)) return (0.75f, 1f);
        return ReferenceEquals(ui.Hovered, control) ? (0.9f, 1f) : (1f, 1f);
    }

    private void DrawImage(EngineImage image, UiBox box, float brightness, float alpha)
    {
        var color = image.Color.ToRaylib().Scaled(brightness, alpha);
        if (color.A == 0) return;
        var rect = new Rectangle(box.X, box.Y, box.Width, box.Height);
        if (image.Sprite is { } sprite && _textures.TryGet(sprite, out var texture))
        {
            Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, texture.Width, texture.Height), rect, Vector2.Zero, 0f, color);
            return;
        }
        if (image.Roundness > 0f) Raylib.DrawRectangleRounded(rect, Math.Min(image.Roundness, 1f), CornerSegments, color);
        else Raylib.DrawRectangleRec(rect, color);
    }

    private static void DrawCheckBox(Toggle toggle, UiBox box, float brightness, float alpha)
    {
        var side = Math.Min(box.Width, box.Height) * 0.7f;
        var outer = new Rectangle(box.X + (box.Height - side) / 2f, box.Y + (box.Height - side) / 2f, side, side);
        var white = Raylib_cs.Color.White.Scaled(brightness, alpha);
        Raylib.DrawRectangleRoundedLinesEx(outer, 0.25f, CornerSegments, Math.Max(2f, side / 10f), white);
        if (!toggle.IsOn) return;
        var inset = side * 0.25f;
        Raylib.DrawRectangleRounded(new Rectangle(outer.X + inset, outer.Y + inset, side - 2f * inset, side - 2f * inset),
            0.25f, CornerSegments, white);
    }

    private void DrawLabel(Label label, UiBox box, float scale)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        var size = label.FontSize * scale;
        if (size < 1f) return;
        var font = _fonts.Get(label.Font, size);
        var spacing = size * 0.02f;
        var color = label.Color.ToRaylib();
        fixed (byte* bytes = _text.Encode(label.Text))
        {
            var text = (sbyte*)bytes;
            var extent = Raylib.MeasureTextEx(font, text, size, spacing);
            var at = new Vector2(MathF.Floor(AlignX(label.Alignment, box, extent.X)),
                MathF.Floor(AlignY(label.Alignment, box, extent.Y)));
            if (label.Outline)
            {
                var shade = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(color.A * 0.8f));
                var width = MathF.Max(1f, MathF.Round(size / 18f));
                Raylib.DrawTextEx(font, text, at + new Vector2(-width, -width), size, spacing, shade);
                Raylib.DrawTextEx(font, text, at + new Vector2(width, -width), size, spacing, shade);
                Raylib.DrawTextEx(font, text, at + new Vector2(-width, width), size, spacing, shade);
                Raylib.DrawTextEx(font, text, at + new Vector2(width, width * 1.5f), size, spacing, shade);
            }
            Raylib.DrawTextEx(font, text, at, size, spacing, color);
        }
    }

    private static float AlignX(TextAnchor alignment, UiBox box, float width) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => box.X,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => box.X + box.Width - width,
        _ => box.X + (box.Width - width) / 2f,
    };

    private static float AlignY(TextAnchor alignment, UiBox box, float height) => alignment switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => box.Y,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => box.Y + box.Height - height,
        _ => box.Y + (box.Height - height) / 2f,
    };

    public void Dispose()
    {
        _fonts.Dispose();
        _textures.Dispose();
    }
}
