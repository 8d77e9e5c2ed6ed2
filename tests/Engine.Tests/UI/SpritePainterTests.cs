/*
 * Paints small shapes with SpritePainter's chained calls and samples single pixels of the finished
 * image, checking coverage, painting order, clipping and buffer size.
 */
using YelkRun.Engine.Rendering;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.UI;

public sealed class SpritePainterTests
{
    private static readonly Color Red = Color.FromBytes(200, 30, 30);

    /// <summary>
    /// The circle is centred on (50, 50) with radius 30. Row 21 lies 29 above the centre and is
    /// fully opaque; row 18 lies 32 above it and stays clear.
    /// </summary>
    [Theory]
    [InlineData(50, 50, true)]
    [InlineData(50, 21, true)]
    [InlineData(50, 18, false)]
    [InlineData(5, 5, false)]
    public void A_circle_covers_its_inside_and_leaves_the_rest_clear(float x, float y, bool inside)
    {
        var pixels = new SpritePainter(100).Circle(50f, 50f, 30f, Red).Finish();

        var at = pixels.At((int)x, (int)y);
        Assert.Equal(inside ? 1f : 0f, at.A);
        if (inside) Assert.Equal(Red, at);
    }

    [Fact]
    public void Later_shapes_lie_over_earlier_ones_and_the_round_frame_clips_the_corners()
    {
        var pixels = new SpritePainter(100)
            .Box(0f, 0f, 100f, 100f, 0f, Red)
            .Line(20f, 50f, 80f, 50f, 10f, Color.White)
            .ClipToCircle(50f, 50f, 50f)
            .Finish();

        // The centre lies on the white line, which is 10 thick, while row 30 is well above it and
        // still shows the red box.
        Assert.Equal(Color.White, pixels.At(50, 50));
        Assert.Equal(Red, pixels.At(50, 30));
        Assert.Equal(0f, pixels.At(2, 2).A);
        Assert.Equal((100, 100, 100 * 100 * 4), (pixels.Width, pixels.Height, pixels.Rgba.Length));
    }
}
