/*
 * Converts the engine's float colours to raylib's byte colours and scales those for drawing.
 */
using EngineColor = YelkRun.Engine.Rendering.Color;

namespace YelkRun.Desktop.Rendering;

internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this EngineColor color) =>
        new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static Raylib_cs.Color Scaled(this Raylib_cs.Color color, float brightness, float alpha = 1f) =>
        new((byte)(color.R * brightness), (byte)(color.G * brightness), (byte)(color.B * brightness), (byte)(color.A * alpha));

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 0.5 becomes 127.5 + 0.5 = 128.
    /// </summary>
    private static byte Byte(float component) => (byte)(Math.Clamp(component, 0f, 1f) * 255f + 0.5f);
}
