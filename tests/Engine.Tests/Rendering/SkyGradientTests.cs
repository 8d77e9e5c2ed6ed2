/*
 * Checks the sky's colour at an elevation angle and the relation between screen rows and
 * elevation, in both directions. Angles are written in degrees and converted to radians for the
 * calls, except the field of view, which is passed in degrees.
 */
using YelkRun.Engine.Rendering;

namespace YelkRun.Tests.Rendering;

public sealed class SkyGradientTests
{
    private static readonly SkyMaterial Sky = new("Test", Zenith: Color.Blue, Horizon: Color.White, Ground: Color.Green);

    /// <summary>
    /// Past the zenith the colour stays that of the zenith. At 22.5 degrees, a quarter of the way
    /// up, it is already half blended, so the blend is not linear in the angle.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 1f)]
    [InlineData(90f, 0f, 0f, 1f)]
    [InlineData(120f, 0f, 0f, 1f)]
    [InlineData(-30f, 0f, 1f, 0f)]
    [InlineData(22.5f, 0.5f, 0.5f, 1f)]
    public void The_sky_runs_from_the_ground_through_the_horizon_to_the_zenith(float degrees, float r, float g, float b)
    {
        var color = SkyGradient.At(Sky, degrees * MathF.PI / 180f);

        Assert.Equal(r, color.R, 3);
        Assert.Equal(g, color.G, 3);
        Assert.Equal(b, color.B, 3);
    }

    /// <summary>
    /// Rows count from the top: with a 60 degree view, row 0 of 720 lies 30 degrees above the
    /// middle and row 720 lies 30 below.
    /// </summary>
    [Theory]
    [InlineData(0f, 360f, 0f)]
    [InlineData(0f, 0f, 30f)]
    [InlineData(0f, 720f, -30f)]
    [InlineData(-10f, 360f, -10f)]
    public void A_row_shows_the_elevation_of_the_camera_pitch_plus_its_angle_above_the_middle(
        float pitchDegrees, float row, float elevationDegrees)
    {
        var elevation = SkyGradient.ElevationAtRow(row, 720f, pitchDegrees * MathF.PI / 180f, 60f);

        Assert.Equal(elevationDegrees, elevation * 180f / MathF.PI, 2);
    }

    [Fact]
    public void A_lowered_camera_sees_the_horizon_above_the_middle_of_the_screen()
    {
        var pitch = -10f * MathF.PI / 180f;

        var row = SkyGradient.HorizonRow(720f, pitch, 60f);

        // The horizon is 10 degrees above the middle, about 110 pixels over row 360, so near row
        // 250.
        Assert.InRange(row, 200f, 300f);
        Assert.Equal(0f, SkyGradient.ElevationAtRow(row, 720f, pitch, 60f), 4);
    }
}
