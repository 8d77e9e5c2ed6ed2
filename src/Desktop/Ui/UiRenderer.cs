/*
 * Paints the world's UI for one frame. Draw walks the canvases, DrawTree resolves each element's
 * box and recurses, and DrawElement paints the image, then the control's marks, then the label, so
 * text ends on top. Boxes stay in canvas units on the way down and are scaled to the window only
 * for painting. Images and controls share one blending switch, tracked in _blendingOff, and Draw
 * turns it back on at its end.
 */
using Raylib_cs;
using YelkRun.Desktop.Rendering;
using YelkRun.Desktop.Ui.Text;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Runtime;
using YelkRun.Engine.UI;
using EngineImage = YelkRun.Engine.UI.Image;

namespace YelkRun.Desktop.Ui;

/// <summary>
/// Draws every active canvas, lowest sort order first, each tree in order (a parent under its children, earlier
/// siblings under later ones), then the canvas's open dropdown lists over all of it: images as rounded rectangles
/// or sprites, toggles as check boxes, dropdowns with an arrow, input fields framed with a caret while focused,
/// labels as outlined text scaled with the canvas. Controls are tinted while hovered, pressed or not interactable.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private const double CaretBlinkSeconds = 0.5;

    private readonly FontCache _fonts;
    private readonly LabelPainter _labels;
    private readonly TextureCache _textures;
    private bool _caretOn;
    /// <summary>
    /// Mirrors the blending state last set through SetBlending. It starts false because raylib
    /// begins with blending on; switching blending elsewhere without restoring it would make this
    /// value wrong.
    /// </summary>
    private bool _blendingOff;

    public UiRenderer(string assetsFolder, Engine.Diagnostics.Log log)
    {
        _fonts = new FontCache(assetsFolder, log);
        _labels = new LabelPainter(_fonts);
        _textures = new TextureCache(assetsFolder, log);
    }

    public FontCache Fonts => _fonts;

    public void Draw(World world)
    {
        _fonts.Update(world.Localization);
        _labels.NextFrame();
        var screen = world.Screen;
        var scale = UiLayout.ScaleFactor(screen.Width, screen.Height);
        if (scale <= 0f) return;
        // The remainder runs from 0 to 1 second and the caret shows in its first half: at 12.3 s
        // it is on, at 12.7 s off. One value per frame serves the whole draw.
        _caretOn = world.Clock.RealTime % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;
        var canvasBox = UiLayout.CanvasBox(screen.Width, screen.Height);
        var ui = world.Ui;
        var canvases = ui.CanvasesInDrawOrder();
        for (var i = 0; i < canvases.Count; i++)
        {
            DrawTree(ui, canvases[i].GameObject, canvasBox, scale, isRoot: true);
            var open = ui.OpenDropdowns(canvases[i]);
            for (var d = 0; d < open.Count; d++)
            {
                // DrawTree skips open lists, so they are painted here, after the canvas's whole
                // tree. The list is laid out against its dropdown's box, which has to be found
                // anew because the walk has already left it.
                if (open[d].List is { } list)
                    DrawTree(ui, list, UiLayout.ReferenceBox(open[d].GameObject, canvasBox), scale, isRoot: false);
            }
        }
        // The last opaque fill may have left blending off; whatever is drawn after the UI would
        // inherit that.
        SetBlending(true);
    }

    private void DrawTree(UiSystem ui, GameObject element, UiBox parentBox, float scale, bool isRoot)
    {
        // Returning here drops the whole subtree, not just this element.
        if (!element.ActiveInHierarchy || element.IsDestroyed) return;
        // A nested canvas ends the walk; it is painted only through Draw's own canvas list, with
        // its own place in the sort order.
        if (!isRoot && element.GetComponent<Canvas>() is not null) return;
        var box = isRoot ? parentBox : UiLayout.Resolve(element, parentBox);
        // Only the painted box is scaled. Children are resolved against the unscaled one, since
        // passing the scaled box down would apply the scale again at each level.
        if (!isRoot) DrawElement(ui, element, box.Scaled(scale, 0f, 0f), scale);
        var children = element.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!Dropdown.IsOpenList(child)) DrawTree(ui, child, box, scale, isRoot: false);
        }
    }

    private void DrawElement(UiSystem ui, GameObject element, UiBox box, float scale)
    {
        // A disabled component counts as absent, so it neither paints its marks nor tints the
        // element.
        var toggle = element.GetComponent<Toggle>() is { IsActiveAndEnabled: true } t ? t : null;
        var dropdown = element.GetComponent<Dropdown>() is { IsActiveAndEnabled: true } d ? d : null;
        var field = element.GetComponent<InputField>() is { IsActiveAndEnabled: true } f ? f : null;
        var (brightness, alpha) = Tint(ui, element, toggle, dropdown, field);

        if (element.GetComponent<EngineImage>() is { IsActiveAndEnabled: true } image) DrawImage(image, box, brightness, alpha);
        var label = element.GetComponent<Label>() is { IsActiveAndEnabled: true } l ? l : null;
        // The image may have left blending off, and glyph edges and half-transparent marks need
        // it. Elements with only an image skip this, which lets neighbouring opaque fills stay in
        // one batch.
        if (toggle is not null || dropdown is not null || field is not null || label is not null) SetBlending(true);
        if (toggle is not null) ControlPainter.CheckBox(toggle, box, brightness, alpha);
        if (dropdown is not null) ControlPainter.Arrow(dropdown, box, brightness, alpha);
        if (field is not null) ControlPainter.FieldFrame(box, ReferenceEquals(ui.Focused, field), brightness, alpha);
        if (label is not null)
            _labels.Draw(label, box, scale, _caretOn && ui.Focused is { } focused && ReferenceEquals(focused.TextComponent, label));
    }

    /// <summary>
    /// The first enabled control found decides the tint, in the order button, toggle, dropdown,
    /// field; an element without one keeps its full colour.
    /// </summary>
    private static (float Brightness, float Alpha) Tint(UiSystem ui, GameObject element, Toggle? toggle, Dropdown? dropdown,
        InputField? field)
    {
        if (element.GetComponent<Button>() is { IsActiveAndEnabled: true } button) return Tint(ui, button, button.Interactable);
        if (toggle is not null) return Tint(ui, toggle, toggle.Interactable);
        if (dropdown is not null) return Tint(ui, dropdown, dropdown.Interactable);
        if (field is not null) return Tint(ui, field, field.Interactable);
        return (1f, 1f);
    }

    private static (float Brightness, float Alpha) Tint(UiSystem ui, Component control, bool interactable)
    {
        if (!interactable) return (0.7f, 0.5f);
        // The pressed shade needs the pointer still over the control: dragging off a held button
        // returns it to (1, 1).
        if (ReferenceEquals(ui.Pressed, control) && ReferenceEquals(ui.Hovered, control)) return (0.75f, 1f);
        return ReferenceEquals(ui.Hovered, control) ? (0.9f, 1f) : (1f, 1f);
    }

    private void DrawImage(EngineImage image, UiBox box, float brightness, float alpha)
    {
        var color = image.Color.ToRaylib().Scaled(brightness, alpha);
        // Leaving before the texture lookup means a fully transparent image never causes its
        // sprite to be loaded.
        if (color.A == 0) return;
        var rect = new Rectangle(box.X, box.Y, box.Width, box.Height);
        if (image.Sprite is { } sprite && _textures.TryGet(sprite, out var texture))
        {
            SetBlending(true);
            // The sprite's own rectangle, with Z as width and W as height, counts only for an
            // engine texture. Files and painted pixels, or a rectangle without area, use the whole
            // texture.
            var source = sprite.Texture is null || sprite.Rect.Z <= 0f || sprite.Rect.W <= 0f
                ? new Rectangle(0f, 0f, texture.Width, texture.Height)
                : new Rectangle(sprite.Rect.X, sprite.Rect.Y, sprite.Rect.Z, sprite.Rect.W);
            Raylib.DrawTexturePro(texture, source, image.PreserveAspect ? Fit(rect, source) : rect, System.Numerics.Vector2.Zero, 0f, color);
            return;
        }
        // An opaque fill is drawn without blending: a software renderer then need not read back what lies below,
        // and raylib's shapes have no soft edges that blending would smooth.
        SetBlending(color.A < 255);
        if (image.Roundness > 0f)
        {
            var roundness = Math.Min(image.Roundness, 1f);
            Raylib.DrawRectangleRounded(rect, roundness, ControlPainter.Segments(rect, roundness), color);
        }
        else Raylib.DrawRectangleRec(rect, color);
    }

    /// <summary>Switches blending, drawing what is batched first; a run of opaque fills shares one switch.</summary>
    private void SetBlending(bool on)
    {
        // The flag is stored inverted, so "differs" means the wanted state is already set: on =
        // true with _blendingOff = false returns here.
        if (on != _blendingOff) return;
        // raylib queues shapes and draws them later; without this flush, those already queued
        // would be drawn with the new blending state.
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _blendingOff = !on;
    }

    /// <summary>The largest rectangle of the source's shape centred in the target.</summary>
    private static Rectangle Fit(Rectangle target, Rectangle source)
    {
        // The smaller ratio makes both sides fit: a 50 by 50 source in a 200 by 100 target gets
        // min(4, 2) = 2, so it is 100 by 100 and starts 50 from the left.
        var scale = Math.Min(target.Width / source.Width, target.Height / source.Height);
        var (width, height) = (source.Width * scale, source.Height * scale);
        return new Rectangle(target.X + (target.Width - width) / 2f, target.Y + (target.Height - height) / 2f, width, height);
    }

    public void Dispose()
    {
        // The label painter was built on the font cache, so it goes before the fonts it uses.
        _labels.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
    }
}
