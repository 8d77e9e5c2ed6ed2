/*
 * Checks that distance culling measures from the camera to the near side of a renderer's bounding
 * sphere, whose size follows the scale in its matrix.
 */
using System.Numerics;
using YelkRun.Engine.Rendering;

namespace YelkRun.Tests.Rendering;

public sealed class ViewCullingTests
{
    /// <summary>
    /// A large object centred at 100 is kept because it reaches inside 60. The point (45, 0, 45) is
    /// about 63.6 away, so z alone would wrongly keep it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50f, 1f, false)]
    [InlineData(0f, 0f, 60.5f, 1f, false)]
    [InlineData(0f, 0f, 61f, 1f, true)]
    [InlineData(0f, 0f, 100f, 50f, false)]
    [InlineData(45f, 0f, 45f, 1f, true)]
    public void A_renderer_is_left_out_only_when_its_whole_bounding_sphere_lies_past_the_draw_distance(
        float x, float y, float z, float size, bool beyond)
    {
        var localToWorld = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(x, y, z);

        Assert.Equal(beyond, ViewCulling.IsBeyond(localToWorld, Vector3.Zero, 60f));
    }
}
