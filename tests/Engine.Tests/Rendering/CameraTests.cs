/*
 * Checks the camera's conversion between world and screen points, in which x and y are pixels and
 * z is the distance along the view. Arrange builds a world with one camera at a given pitch and
 * steps it once. The tests then compare projections with values worked out by hand, or convert a
 * point there and back.
 */
using System.Numerics;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Rendering;

namespace YelkRun.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// Hands over the world as well as the camera; the caller has to dispose of it.
    /// </summary>
    private static (TestWorld, Camera) Arrange(float pitchDegrees)
    {
        Camera? camera = null;
        var test = new TestWorld(world =>
        {
            var holder = world.CreateObject("Camera");
            holder.Transform.Position = new Vector3(1, 5, -7);
            holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDegrees * MathF.PI / 180f);
            camera = holder.AddComponent<Camera>();
        });
        test.Step();
        return (test, camera!);
    }

    [Fact]
    public void A_point_ahead_projects_to_the_screen_centre_at_its_distance_and_one_above_to_the_upper_half()
    {
        var (test, camera) = Arrange(0f);
        using var _ = test;
        // The camera stands at z = -7, so this point is 10 units ahead. Screen y grows upwards, as
        // the next check shows.
        var ahead = camera.WorldToScreenPoint(new Vector3(1, 5, 3));
        Assert.Equal(new Vector3(640, 360, 10), ahead);

        var above = camera.WorldToScreenPoint(new Vector3(1, 6, 3));
        // Half of a 60 degree vertical view over half the screen height gives about 623.5 pixels,
        // so one unit up at distance 10 lands near y = 422.4.
        var focal = 360f / MathF.Tan(30f * MathF.PI / 180f);
        Assert.Equal(360 + focal / 10f, above.Y, 3);
        Assert.Equal(new Vector3(640, 360, 10), camera.WorldToScreenPoint(camera.ScreenToWorldPoint(ahead)));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(16f)]
    public void Screen_to_world_inverts_world_to_screen_and_points_behind_come_out_mirrored(float pitch)
    {
        var (test, camera) = Arrange(pitch);
        using var _ = test;
        var screen = new Vector3(900, 200, 12);
        var back = camera.WorldToScreenPoint(camera.ScreenToWorldPoint(screen));
        Assert.Equal(screen.X, back.X, 2);
        Assert.Equal(screen.Y, back.Y, 2);
        Assert.Equal(screen.Z, back.Z, 3);

        // Four units behind and one to the right: dividing by a negative depth flips the side, so
        // x falls left of the centre at 640.
        var behindRight = camera.WorldToScreenPoint(camera.Transform.Position - camera.Transform.Forward * 4 + Vector3.UnitX);
        Assert.True(behindRight.Z < 0 && behindRight.X < 640);
    }
}
