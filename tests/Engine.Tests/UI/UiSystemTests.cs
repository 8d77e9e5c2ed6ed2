/*
 * Tests which control a pointer press reaches and when it counts as a click. Each test builds a
 * canvas with UiScene, reports pointer positions to World.Ui, steps the world so they are handled,
 * and compares the names the buttons added to a list. The cases cover overlap, canvas order,
 * hidden and inert controls, blocking images, several events in one frame, and window resizing.
 * The last one uses a toggle to check that a throwing listener does not stop the frame.
 */
using System.Numerics;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.UI;

public sealed class UiSystemTests
{
    [Fact]
    public void A_tap_clicks_the_button_drawn_last_where_two_overlap()
    {
        using var test = UiScene.Started();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas(test.World);
        UiScene.Button(canvas, 640f, 360f, clicks, "under");
        UiScene.Button(canvas, 700f, 360f, clicks, "over");

        // Both buttons are 200 wide, spanning x 540 to 740 and 600 to 800. The point 660 lies in
        // both and goes to the one drawn last; 560 lies in the first alone.
        UiScene.Tap(test, 660f, 360f);
        UiScene.Tap(test, 560f, 360f);

        Assert.Equal(new[] { "over", "under" }, clicks);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_takes_the_pointer_first_whatever_the_order_of_creation()
    {
        using var test = UiScene.Started();
        var clicks = new List<string>();
        // The canvas with order 5 is created first, so creation order would put it underneath. The
        // draw order is ascending: what is drawn last takes the pointer first.
        UiScene.Button(UiScene.Canvas(test.World, sortOrder: 5), 640f, 360f, clicks, "top");
        UiScene.Button(UiScene.Canvas(test.World, sortOrder: 0), 640f, 360f, clicks, "bottom");

        UiScene.Tap(test, 640f, 360f);

        Assert.Equal(new[] { "top" }, clicks);
        Assert.Equal(new[] { 0, 5 }, test.World.Ui.CanvasesInDrawOrder().Select(c => c.SortOrder));
    }

    [Fact]
    public void Hidden_and_disabled_buttons_let_the_pointer_through_while_a_non_interactable_one_takes_the_tap_unanswered()
    {
        using var test = UiScene.Started();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas(test.World);
        UiScene.Button(canvas, 640f, 360f, clicks, "below");
        var hidden = UiScene.Button(canvas, 640f, 360f, clicks, "hidden");
        hidden.GameObject.SetActive(false);
        UiScene.Tap(test, 640f, 360f);

        var greyed = UiScene.Button(canvas, 640f, 360f, clicks, "greyed");
        // An inert button still covers what lies under it: the tap stops there, so the list keeps
        // its single entry, and ControlAt reports null instead of the button below.
        greyed.Interactable = false;
        UiScene.Tap(test, 640f, 360f);

        Assert.Equal(new[] { "below" }, clicks);
        Assert.Null(test.World.Ui.ControlAt(640f, 360f));
    }

    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "behind" })]
    public void An_image_over_a_button_blocks_the_pointer_only_when_it_is_set_to(bool blocks, string[] expected)
    {
        using var test = UiScene.Started();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas(test.World);
        UiScene.Button(canvas, 640f, 360f, clicks, "behind");
        // The panel covers the whole canvas and is created after the button, so it is on top, and
        // the flag alone decides whether the tap gets past it.
        UiScene.Panel(canvas, 0f, 0f, 1280f, 720f).BlocksPointer = blocks;

        UiScene.Tap(test, 640f, 360f);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_press_on_a_buttons_label_clicks_the_button_and_a_release_elsewhere_clicks_nothing()
    {
        using var test = UiScene.Started();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas(test.World);
        var play = UiScene.Button(canvas, 640f, 360f, clicks, "play");
        UiScene.Button(canvas, 640f, 560f, clicks, "other");
        // The icon is a child lying over the middle of the button, where the taps land. The press
        // must pass up from it to the button.
        var icon = test.World.CreateObject("Icon", play.Transform);
        icon.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(40f, 40f));
        icon.AddComponent<Image>();

        UiScene.Tap(test, 640f, 360f);
        test.World.Ui.SetPointer(640f, 360f, down: true);
        test.Step();
        Assert.Same(play, test.World.Ui.Pressed);
        // The release falls on the other button. A click needs press and release on the same
        // control, so neither button gets one.
        test.World.Ui.SetPointer(640f, 560f, down: false);
        test.Step();

        Assert.Equal(new[] { "play" }, clicks);
    }

    [Fact]
    public void A_press_and_release_reported_in_one_frame_click_once_and_two_such_frames_click_twice()
    {
        using var test = UiScene.Started();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas(test.World);
        UiScene.Button(canvas, 640f, 360f, clicks, "play");
        UiScene.Button(canvas, 640f, 560f, clicks, "other");

        UiScene.QuickTap(test, 640f, 360f);
        // Extra frames without new input show that the finished click is not repeated and the
        // press is not left hanging.
        test.Step(3);
        Assert.Equal(new[] { "play" }, clicks);
        Assert.Null(test.World.Ui.Pressed);

        // Two event pairs reach the same frame. The first is a click; the second is pressed on one
        // button and released on the other, so it adds nothing and the total is two.
        UiScene.QuickTap(test, 640f, 360f);
        test.World.Ui.SetPointer(640f, 360f, down: true);
        test.World.Ui.SetPointer(640f, 560f, down: false);
        test.Step();

        Assert.Equal(new[] { "play", "play" }, clicks);
    }

    [Fact]
    public void Two_clicks_in_one_frame_each_reach_the_interface_the_one_before_left()
    {
        using var test = UiScene.Started();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas(test.World);
        var open = UiScene.Button(canvas, 640f, 360f, clicks, "open");
        // Both buttons share one spot. Confirm starts hidden, or it would take the first click
        // itself, being created later.
        var confirm = UiScene.Button(canvas, 640f, 360f, clicks, "confirm");
        confirm.GameObject.SetActive(false);
        open.OnClick.AddListener(() => { open.GameObject.SetActive(false); confirm.GameObject.SetActive(true); });

        // Four events are queued before a single step. The second press must look for its target
        // after the first click's listener has swapped the buttons; finding both targets up front
        // would click open twice.
        for (var i = 0; i < 2; i++)
        {
            test.World.Ui.SetPointer(640f, 360f, down: true);
            test.World.Ui.SetPointer(640f, 360f, down: false);
        }
        test.Step();

        Assert.Equal(new[] { "open", "confirm" }, clicks);
    }

    [Fact]
    public void Taps_follow_the_layout_when_the_window_grows()
    {
        using var test = UiScene.Started();
        var clicks = new List<string>();
        var canvas = UiScene.Canvas(test.World);
        var corner = test.World.CreateObject("Back", canvas.Transform);
        corner.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(100f, 50f));
        corner.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("back"));
        // The scale becomes the smaller of 2 and 1.5, so the 100x50 button takes 150x75 window
        // pixels, from x 2410 to the right edge. The first tap aims at its old place in a
        // 1280-wide window and must miss; the second, at x 2460, hits.
        test.World.Screen.Width = 2560;
        test.World.Screen.Height = 1080;

        UiScene.Tap(test, 1230f, 25f);
        UiScene.Tap(test, 2560f - 100f, 50f);

        Assert.Equal(new[] { "back" }, clicks);
    }

    [Fact]
    public void A_tap_flips_a_toggle_and_a_failing_handler_is_logged_not_thrown()
    {
        using var test = UiScene.Started();
        test.Host.ExpectError("handler failed");
        var canvas = UiScene.Canvas(test.World);
        var gameObject = test.World.CreateObject("Music", canvas.Transform);
        gameObject.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 100f));
        var toggle = gameObject.AddComponent<Toggle>();
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        // Added second, so the first listener has already recorded the new value when this one
        // throws. The toggle starts switched on, so one tap turns it off and records false.
        toggle.OnValueChanged.AddListener(_ => throw new InvalidOperationException("handler failed"));

        UiScene.Tap(test, 640f, 360f);

        Assert.False(toggle.IsOn);
        Assert.Equal(new[] { false }, seen);
        Assert.Contains(test.LogLines.Errors, line => line.Contains("handler failed"));
    }
}
