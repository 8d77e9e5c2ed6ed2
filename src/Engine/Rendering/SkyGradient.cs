namespace YelkRun.Engine.Rendering;

/// <summary>
/// The colour a sky shows in a direction, by its elevation: the horizon colour at the horizon, easing to the
/// zenith colour straight up, and to the ground colour a little below the horizon.
/// </summary>
public static class SkyGradient
{
    /// <summary>How far below the horizon (radians) the ground colour is reached.</summary>
    public const float GroundBlend = 0.35f;

    public static Color At(SkyMaterial sky, float elevationRadians)
    {
        if (elevationRadians < 0f) return Color.Lerp(sky.Horizon, sky.Ground, -elevationRadians / GroundBlend);
        var up = Math.Min(elevationRadians / (MathF.PI / 2f), 1f);
        return Color.Lerp(sky.Horizon, sky.Zenith, MathF.Sqrt(up));
    }

    /// <summary>
    /// The elevation seen at a screen row by a camera pitched up by <paramref name="pitchRadians"/> (without roll):
    /// the pitch plus the angle of the row above the screen's centre.
    /// </summary>
    public static float ElevationAtRow(float row, float screenHeight, float pitchRadians, float fieldOfViewDegrees)
    {
        var focal = screenHeight * 0.5f / MathF.Tan(fieldOfViewDegrees * 0.5f * MathF.PI / 180f);
        return pitchRadians + MathF.Atan((screenHeight * 0.5f - row) / focal);
    }

    /// <summary>The screen row (from the top) where the horizon lies, which may be off the screen.</summary>
    public static float HorizonRow(float screenHeight, float pitchRadians, float fieldOfViewDegrees)
    {
        var focal = screenHeight * 0.5f / MathF.Tan(fieldOfViewDegrees * 0.5f * MathF.PI / 180f);
        return screenHeight * 0.5f + MathF.Tan(pitchRadians) * focal;
    }
}
