/*
 * Checks the layout arithmetic that turns anchors, pivots, sizes and offsets into boxes. The first
 * tests resolve a single UiRect against a parent box; the later ones cover the scale between the
 * window and the 1280x720 reference canvas, then a nested tree carried through to window pixels.
 * Expected boxes are compared exactly, so a change to rounding or to the order of the sums can
 * break them.
 */
using System.Numerics;
using YelkRun.Engine.Rendering;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.UI;

public sealed class UiRectTests
{
    private static readonly UiBox Parent = new(0f, 0f, 1280f, 720f);

    /// <summary>
    /// On each axis the position is anchor times parent size, plus offset, less pivot times own
    /// size. In the second row x is 1280 - 10 - 200 = 1070 and y is 720 - 20 - 100 = 600.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 10f, 20f, 10f, 20f)]           // top-left corner, nudged in
    [InlineData(1f, 1f, 1f, 1f, -10f, -20f, 1070f, 600f)]      // bottom-right corner, nudged in
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 540f, 310f)]   // centred on the parent
    [InlineData(0.5f, 1f, 0.5f, 0f, 0f, -40f, 540f, 680f)]     // bottom centre with its top edge as pivot
    public void A_pinned_box_keeps_its_size_and_sits_at_its_anchor(float anchorX, float anchorY, float pivotX,
        float pivotY, float offsetX, float offsetY, float expectedX, float expectedY)
    {
        var rect = new UiRect().Place(new Vector2(anchorX, anchorY), new Vector2(200f, 100f), new Vector2(offsetX, offsetY),
            new Vector2(pivotX, pivotY));

        Assert.Equal(new UiBox(expectedX, expectedY, 200f, 100f), rect.Resolve(Parent));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1280f, 720f)]
    [InlineData(20f, 20f, 20f, 1240f, 680f)]
    public void A_stretched_box_fills_its_parent_less_the_margin(float margin, float x, float y, float width, float height)
    {
        var rect = new UiRect().Stretch(margin);

        Assert.Equal(new UiBox(x, y, width, height), rect.Resolve(Parent));
        // A parent that is moved by (100, 50) and grown by 500 by 300 passes both changes on in
        // full, since the margin stays fixed.
        Assert.Equal(new UiBox(x + 100f, y + 50f, width + 500f, height + 300f),
            rect.Resolve(new UiBox(100f, 50f, 1780f, 1020f)));
    }

    [Fact]
    public void A_band_stretched_across_the_top_grows_with_a_wider_window()
    {
        // Where the two anchors differ, SizeDelta is added to the span between them: 1280 - 40 =
        // 1240 wide. On the vertical axis they coincide, so 80 is the height itself. The middle
        // pivot splits the missing 40 into 20 on either side.
        var rect = new UiRect
        {
            AnchorMin = new Vector2(0f, 0f),
            AnchorMax = new Vector2(1f, 0f),
            Pivot = new Vector2(0.5f, 0f),
            SizeDelta = new Vector2(-40f, 80f),
            AnchoredPosition = new Vector2(0f, 10f),
        };

        Assert.Equal(new UiBox(20f, 10f, 1240f, 80f), rect.Resolve(Parent));
        Assert.Equal(new UiBox(20f, 10f, 1880f, 80f), rect.Resolve(new UiBox(0f, 0f, 1920f, 720f)));
    }

    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720, and the canvas is the window
    /// divided by it. For 640x720 that is the smaller of 0.5 and 1, giving 1280x1440.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f, 1280f, 720f)]
    [InlineData(2560, 1440, 2f, 1280f, 720f)]
    [InlineData(1920, 720, 1f, 1920f, 720f)]    // wider window: the canvas widens, the height fits
    [InlineData(640, 720, 0.5f, 1280f, 1440f)]  // narrow window: the width fits, the canvas grows taller
    public void The_canvas_is_the_window_measured_in_reference_pixels(int width, int height, float scale,
        float canvasWidth, float canvasHeight)
    {
        Assert.Equal(scale, UiLayout.ScaleFactor(width, height));
        Assert.Equal(new UiBox(0f, 0f, canvasWidth, canvasHeight), UiLayout.CanvasBox(width, height));
    }

    [Fact]
    public void A_screen_box_resolves_through_the_parents_and_scales_to_the_window()
    {
        using var test = new TestWorld(_ => { });
        test.Step();
        var canvas = test.World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = test.World.CreateObject("Panel", canvas.Transform);
        // No pivot is given, so it follows the anchor: the panel's bottom-right corner sits in the
        // canvas corner, putting its top left at (880, 520).
        panel.AddComponent<UiRect>().Place(new Vector2(1f, 1f), new Vector2(400f, 200f));
        var button = test.World.CreateObject("Button", panel.Transform);
        button.AddComponent<UiRect>().Place(new Vector2(0f, 0f), new Vector2(100f, 50f), new Vector2(10f, 10f));

        // The window is resized after the tree is built, and the boxes still come out right
        // because they are worked out when asked for. The button is at (890, 530) on the canvas,
        // and scale 2 makes that (1780, 1060).
        test.World.Screen.Width = 2560;
        test.World.Screen.Height = 1440;

        Assert.Equal(new UiBox(1780f, 1060f, 200f, 100f), UiLayout.ScreenBox(button, test.World.Screen));
        Assert.Equal(new UiBox(0f, 0f, 2560f, 1440f), UiLayout.ScreenBox(canvas, new ScreenInfo { Width = 2560, Height = 1440 }));
    }
}
