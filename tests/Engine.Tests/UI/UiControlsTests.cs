/*
 * Drives dropdowns and input fields through World.Ui: UiScene builds the controls at known pixel
 * positions, and pointer and key events are queued and then handled when the world steps. The
 * dropdown tests check that an open list takes the pointer ahead of whatever lies around or
 * beneath it. The field tests check which taps give or take the focus, where typed keys go, and
 * that an edit ends once however it is left.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Tests.UI;

/// <summary>Dropdowns and input fields driven through the pointer and the keyboard, as the host feeds them.</summary>
public sealed class UiControlsTests
{
    private static readonly string[] Options = ["English", "Español", "Français", "简体中文"];

    /// <summary>The middle of the last item of the list of a dropdown at (100, 100).</summary>
    private const float LastItemY = 160f + 40f * 3;

    /// <summary>The middle of item i of the list of a dropdown at (100, 100): 40 pixels a row below the dropdown.</summary>
    private static float ItemY(int index) => 160f + 40f * index;

    [Fact]
    public void A_tap_opens_the_list_over_later_controls_and_a_tap_on_an_item_picks_it_and_closes_the_list()
    {
        using var test = UiScene.Started();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas(test.World);
        var dropdown = UiScene.Dropdown(canvas, 100f, 100f, Options);
        // The button is 80 high and centred on row 2, so it spans y 200 to 280 and covers that
        // whole row. Being created later, it would win the tap if the open list did not come
        // first.
        UiScene.Button(canvas, 200f, ItemY(2), clicks, "made later, under the list");
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);

        UiScene.Tap(test, 200f, 120f);
        Assert.True(dropdown.IsExpanded);
        Assert.Equal([dropdown], test.World.Ui.OpenDropdowns(null));
        Assert.Same(dropdown.Items[2].GetComponent<Toggle>(), test.World.Ui.ControlAt(200f, ItemY(2)));

        UiScene.Tap(test, 200f, ItemY(2));

        Assert.Equal([2], picked);
        Assert.Equal("Français", dropdown.CaptionText!.Text);
        Assert.False(dropdown.IsExpanded);
        Assert.Empty(clicks);
        // With the list closed, the same point now reaches the button, which shows that the
        // earlier tap was taken by the list and not by a misplaced button.
        UiScene.Tap(test, 200f, ItemY(2));
        Assert.Equal(["made later, under the list"], clicks);
    }

    /// <summary>
    /// The points are, in order, another button, the dropdown itself, empty space below the list
    /// (which ends at y 300), and the last item, whose index is 3.
    /// </summary>
    [Theory]
    [InlineData(640f, 600f, false)]
    [InlineData(200f, 120f, false)]
    [InlineData(290f, 450f, false)]
    [InlineData(200f, LastItemY, true)]
    public void While_the_list_is_open_a_press_outside_it_only_closes_it(float x, float y, bool picks)
    {
        using var test = UiScene.Started();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas(test.World);
        UiScene.Button(canvas, 640f, 600f, clicks, "elsewhere");
        var dropdown = UiScene.Dropdown(canvas, 100f, 100f, Options);
        UiScene.Tap(test, 200f, 120f);

        UiScene.Tap(test, x, y);

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(picks ? 3 : 0, dropdown.Value);
        // The press that closes the list is used up by it, so the button at (640, 600) gets no
        // click in the first row.
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_press_on_the_lists_own_background_keeps_it_open()
    {
        using var test = UiScene.Started();
        var canvas = UiScene.Canvas(test.World);
        var dropdown = UiScene.Dropdown(canvas, 100f, 100f, Options);
        // Items narrowed to 150 leave the strip from x 250 to 300 of the 200-wide list bare. The
        // tap at x 280 lands there, on an image that is no control.
        dropdown.ItemTemplate!.GetComponent<UiRect>()!.SizeDelta = new System.Numerics.Vector2(150f, 40f);
        UiScene.Tap(test, 200f, 120f);

        UiScene.Tap(test, 280f, ItemY(1));

        Assert.True(dropdown.IsExpanded);
        Assert.Null(test.World.Ui.ControlAt(280f, ItemY(1)));
    }

    [Fact]
    public void A_tapped_field_takes_typed_keys_in_order_until_enter_ends_the_edit()
    {
        using var test = UiScene.Started();
        var canvas = UiScene.Canvas(test.World);
        var field = UiScene.Field(canvas, 100f, 100f);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        var ui = test.World.Ui;

        // No field has the focus yet, so this key is dropped and is not kept for the field tapped
        // next.
        ui.Type('x');
        test.Step();
        UiScene.Tap(test, 250f, 125f);
        Assert.Same(field, ui.Focused);
        foreach (var c in "Zoë") ui.Type(c);
        // A non-ASCII character arrives as its code point. The tab after it is not inserted, so
        // the backspace removes this character and leaves Zoë.
        ui.Type(0x9F8D);
        ui.Type('\t');
        ui.PressBackspace();
        ui.Type('!');
        test.Step();
        Assert.Equal("Zoë!", field.Text);
        Assert.True(field.IsFocused);

        // Enter and the question mark wait for the same frame. Handling them in order ends the
        // edit first, so the later key finds no focused field.
        ui.PressEnter();
        ui.Type('?');
        test.Step();

        Assert.Equal(["Zoë!"], ended);
        Assert.False(field.IsFocused);
        Assert.Null(ui.Focused);
        Assert.Equal("Zoë!", field.TextComponent!.Text);
    }

    [Theory]
    [InlineData("tap elsewhere")]
    [InlineData("hide")]
    [InlineData("tap another field")]
    public void Leaving_a_focused_field_ends_its_edit_once(string how)
    {
        using var test = UiScene.Started();
        var canvas = UiScene.Canvas(test.World);
        var field = UiScene.Field(canvas, 100f, 100f);
        var other = UiScene.Field(canvas, 100f, 300f);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        UiScene.Tap(test, 250f, 125f);
        test.World.Ui.Type('a');
        test.Step();

        // Tap runs its own frames, while hiding the object does not, so that case steps the world
        // itself. The point (900, 600) is clear of both fields.
        switch (how)
        {
            case "tap elsewhere": UiScene.Tap(test, 900f, 600f); break;
            case "hide": field.GameObject.SetActive(false); test.Step(); break;
            default: UiScene.Tap(test, 250f, 325f); break;
        }

        Assert.Equal(["a"], ended);
        Assert.False(field.IsFocused);
        // Tapping the second field must end the first edit and also move the focus there; the
        // other two ways leave nothing focused.
        Assert.Same(how == "tap another field" ? other : null, test.World.Ui.Focused);
    }

    [Fact]
    public void A_field_that_is_not_interactable_is_not_focused()
    {
        using var test = UiScene.Started();
        var field = UiScene.Field(UiScene.Canvas(test.World), 100f, 100f);
        field.Interactable = false;

        // The tap hits the middle of the field, so the missing focus comes from Interactable and
        // not from the position.
        UiScene.Tap(test, 250f, 125f);
        test.World.Ui.Type('a');
        test.Step();

        Assert.Null(test.World.Ui.Focused);
        Assert.Equal("", field.Text);
    }
}
