/*
 * Builds the shown dialog's elements once, in the constructor, and from then on copies only
 * changing values into them. ModalQueue.Step calls Refresh on the live view each frame; when
 * IsStale turns true or another dialog becomes current, it disposes the view before building the
 * next. Layout runs down the box through a y offset for title, picture, body, fields and progress,
 * while the buttons are placed up from the bottom edge, so the height sum and the row constants
 * must agree. Clicks and typing travel the other way, from listeners into the dialog's models.
 */
using System.Numerics;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Rendering;
using YelkRun.Engine.Runtime;
using YelkRun.Engine.UI;

namespace YelkRun.Engine.Overlays;

/// <summary>
/// The drawn form of the shown dialog: a canvas above all of the game's, kept across scene loads, with a cover
/// that takes every press, a box (or the whole window) holding the title, picture, body, fields, progress bar and
/// buttons. It follows the dialog's changes each frame and is destroyed when another dialog takes its place.
/// </summary>
internal sealed class ModalView : IDisposable
{
    public const int SortOrder = 1_000_000;

    private const float BoxWidth = 640f;
    private const float Margin = 24f;
    private const float TitleHeight = 52f;
    private const float BodyHeight = 120f;
    private const float BodyFontSize = 26f;
    private const float FieldHeight = 84f;
    private const float ProgressHeight = 40f;
    private const float ButtonHeight = 52f;
    private const float ButtonGap = 10f;
    private const float ButtonPadding = 10f;

    private static readonly Color Shade = new(0f, 0f, 0f, 0.62f);
    private static readonly Color BoxColor = Color.FromBytes(28, 34, 50);
    private static readonly Color FieldColor = Color.FromBytes(58, 66, 88);
    private static readonly Color ButtonColor = Color.FromBytes(40, 140, 220);
    private static readonly Color BarColor = Color.FromBytes(90, 200, 120);
    private static readonly Color BadgeColor = Color.FromBytes(250, 205, 60);

    private readonly World _world;
    private readonly GameObject _root;
    private readonly Label _title;
    private readonly Label _body;
    /// <summary>
    /// Null when the dialog had no picture at construction; Refresh then skips it, and a picture
    /// that appears later is drawn only through a rebuild by way of IsStale.
    /// </summary>
    private readonly Image? _picture;
    private readonly UiRect? _bar;
    private readonly float _barWidth;
    private readonly Label? _badge;
    /// <summary>
    /// Holds one entry for each dialog button, hidden ones included, so that its count can be
    /// compared with the dialog's in IsStale.
    /// </summary>
    private readonly List<(ModalButton Model, GameObject Element, Button Button, Label Label)> _buttons = new();
    /// <summary>
    /// The part counts and flags are a snapshot from construction, because the layout below is
    /// computed from them and never redone in place.
    /// </summary>
    private readonly int _fieldCount;
    private readonly bool _hadPicture;
    private readonly bool _hadProgress;

    public ModalView(World world, ModalDialog dialog)
    {
        _world = world;
        Dialog = dialog;
        world.Ui.Unfocus();
        _fieldCount = dialog.Fields.Count;
        _hadPicture = dialog.Picture is not null;
        _hadProgress = dialog.Progress is not null;

        _root = world.CreateObject("Modal Dialog");
        _root.AddComponent<Canvas>().SortOrder = SortOrder;
        _root.AddComponent<UiRect>().Stretch();
        world.DontDestroyOnLoad(_root);
        var cover = Rect("Cover", _root.Transform).Stretch().GameObject;
        Fill(cover, Shade, 0f);

        var pictureHeight = dialog.FullWindow ? 360f : 240f;
        // Adds up the same rows that the y offset steps through below, so a new row has to be
        // added in both places. With one button and no picture, fields or progress it is 24 + 52 +
        // 120 + 64 + 24 = 284. A full-window box is stretched instead and ignores this height.
        var height = Margin + TitleHeight + (_hadPicture ? pictureHeight + Margin : 0f) + BodyHeight +
                     _fieldCount * FieldHeight + (_hadProgress ? ProgressHeight : 0f) + ButtonsHeight(dialog.Buttons.Count) + Margin;
        var boxRect = Rect("Box", cover.Transform);
        var box = boxRect.GameObject;
        if (dialog.FullWindow) boxRect.Stretch();
        else boxRect.Place(new Vector2(0.5f, 0.5f), new Vector2(BoxWidth, height));
        Fill(box, BoxColor, dialog.FullWindow ? 0f : 0.06f);
        var width = dialog.FullWindow ? Canvas.ReferenceWidth : BoxWidth;
        // The boxed form leaves 640 - 48 = 592 units for content.
        var inner = width - 2f * Margin;

        var y = Margin;
        _title = Text(box.Transform, "Title", dialog.Title, y, inner, TitleHeight, 34f);
        y += TitleHeight;
        if (_hadPicture)
        {
            // The frame is 1.6 times as wide as high: 384 by 240 in a box, 576 by 360 in the full
            // window, so it fits the 592 units of a box either way. The sprite itself is set by
            // Refresh.
            var picture = Top(box.Transform, "Picture", y, new Vector2(pictureHeight * 1.6f, pictureHeight));
            _picture = Fill(picture, Color.White, 0.04f);
            // Advertisement pictures are square portraits; stretched over the wide frame they would look squashed.
            _picture.PreserveAspect = true;
            y += pictureHeight + Margin;
        }
        // The body's box is tall enough for a few lines; the host breaks a long text into them.
        _body = Text(box.Transform, "Body", dialog.Body, y, inner, BodyHeight, BodyFontSize);
        y += BodyHeight;
        foreach (var field in dialog.Fields)
        {
            AddField(box.Transform, field, y, inner);
            y += FieldHeight;
        }
        if (_hadProgress)
        {
            _barWidth = inner;
            // The 22-unit track starts 8 units into its 40-unit row, which leaves 10 units below
            // it.
            var track = Top(box.Transform, "Progress", y + 8f, new Vector2(inner, 22f));
            Fill(track, FieldColor, 0.5f);
            // Starts with no width; Refresh sizes it from the dialog's progress.
            _bar = Rect("Bar", track.Transform).Place(new Vector2(0f, 0.5f), new Vector2(0f, 22f));
            Fill(_bar.GameObject, BarColor, 0.5f);
        }
        AddButtons(box, dialog, inner);
        if (dialog.Badge is not null)
        {
            var badge = Rect("Badge", box.Transform).Place(Vector2.Zero, new Vector2(72f, 36f), new Vector2(12f, 12f)).GameObject;
            Fill(badge, BadgeColor, 0.3f);
            _badge = badge.AddComponent<Label>();
            _badge.FontSize = 24f;
            _badge.Color = Color.Black;
            _badge.Outline = false;
        }
        // Fills in what construction left out, namely the picture's sprite, the bar's width, the
        // badge's text and the buttons' captions and states, so the view is complete before its
        // first frame.
        Refresh();
    }

    public ModalDialog Dialog { get; }

    /// <summary>Whether the dialog gained parts after it was drawn, so it needs drawing anew.</summary>
    public bool IsStale =>
        Dialog.Fields.Count != _fieldCount || Dialog.Buttons.Count != _buttons.Count ||
        (Dialog.Picture is not null) != _hadPicture || (Dialog.Progress is not null) != _hadProgress;

    public void Refresh()
    {
        _title.Text = Dialog.Title;
        _body.Text = Dialog.Body;
        if (_picture is not null) _picture.Sprite = Dialog.Picture;
        if (_bar is not null)
        {
            // Progress outside 0 to 1 is clamped so the bar stays within its track; 0.25 of a
            // 592-unit track gives 148. A null counts as 0 until the view is rebuilt without the
            // bar.
            var fraction = Math.Clamp(Dialog.Progress ?? 0f, 0f, 1f);
            _bar.SizeDelta = new Vector2(_barWidth * fraction, _bar.SizeDelta.Y);
        }
        if (_badge is not null) _badge.Text = Dialog.Badge ?? "";
        foreach (var (model, element, button, label) in _buttons)
        {
            // SetActive is called only on a change. A hidden button keeps its row empty, since
            // positions and the box's height count every button.
            if (element.ActiveSelf != model.Visible) element.SetActive(model.Visible);
            button.Interactable = model.Interactable;
            label.Text = model.Label;
        }
    }

    public void Dispose()
    {
        // Unhooks the models from inputs that are about to be destroyed. This has to run before a
        // new view of the same dialog is built, or it would clear the links that AddField has just
        // set.
        foreach (var field in Dialog.Fields) field.View = null;
        _world.Destroy(_root);
    }

    private void AddField(Transform box, ModalField field, float y, float inner)
    {
        // The caption takes 30 units and the input starts at 32 and is 44 high, so 76 of the row's
        // 84 units are used and 8 separate it from the next.
        var caption = Text(box, "Field Label", field.Label, y, inner, 30f, 22f);
        caption.Alignment = TextAnchor.MiddleLeft;
        var element = Top(box, "Field", y + 32f, new Vector2(inner, 44f));
        Fill(element, FieldColor, 0.15f);
        var input = element.AddComponent<InputField>();
        var text = element.AddComponent<Label>();
        text.FontSize = 24f;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Outline = false;
        input.TextComponent = text;
        if (field.Masked) input.ContentType = InputContentType.Password;
        // The starting text comes from the model, so it is set without notifying and before the
        // listener is added; only later edits reach TypedInView.
        input.SetTextWithoutNotify(field.Text);
        input.OnValueChanged.AddListener(field.TypedInView);
        // Gives the model its live input for as long as this view exists; Dispose takes it back.
        field.View = input;
    }

    private void AddButtons(GameObject box, ModalDialog dialog, float inner)
    {
        var count = dialog.Buttons.Count;
        // One button a row, as wide as the dialog's box: a caption as long as an account name or the longest
        // translation keeps its size.
        var buttonWidth = Math.Min(inner, BoxWidth - 2f * Margin);
        for (var i = 0; i < count; i++)
        {
            var model = dialog.Buttons[i];
            // Rows are counted from the bottom edge so that the last button always ends one margin
            // above it. With two buttons the first sits at -24 - 62 = -86 and the second at -24.
            var y = -Margin - (count - 1 - i) * (ButtonHeight + ButtonGap);
            var element = Rect($"Button {model.Label}", box.Transform).Place(new Vector2(0.5f, 1f),
                new Vector2(buttonWidth, ButtonHeight), new Vector2(0f, y), new Vector2(0.5f, 1f)).GameObject;
            Fill(element, ButtonColor, 0.2f);
            var button = element.AddComponent<Button>();
            // The model is declared inside the loop, so each listener captures its own button and
            // not the last one.
            button.OnClick.AddListener(() => model.Click());
            // The caption sits inside a margin, so a long one shrinks before it reaches the button's edges.
            var caption = Rect("Text", element.Transform).Stretch(ButtonPadding).GameObject;
            var label = caption.AddComponent<Label>();
            label.FontSize = 26f;
            _buttons.Add((model, element, button, label));
        }
    }

    /// <summary>The buttons' rows with the room above them.</summary>
    private static float ButtonsHeight(int count) => count == 0 ? 0f : count * ButtonHeight + (count - 1) * ButtonGap + 12f;

    private Label Text(Transform parent, string name, string text, float y, float width, float height, float size)
    {
        var element = Top(parent, name, y, new Vector2(width, height));
        var label = element.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        return label;
    }

    /// <summary>An element centred across its parent, its top edge this far below the parent's top.</summary>
    private GameObject Top(Transform parent, string name, float y, Vector2 size)
    {
        return Rect(name, parent).Place(new Vector2(0.5f, 0f), size, new Vector2(0f, y), new Vector2(0.5f, 0f)).GameObject;
    }

    private UiRect Rect(string name, Transform parent) => _world.CreateObject(name, parent).AddComponent<UiRect>();

    private static Image Fill(GameObject element, Color color, float roundness)
    {
        var image = element.AddComponent<Image>();
        image.Color = color;
        image.Roundness = roundness;
        return image;
    }
}
