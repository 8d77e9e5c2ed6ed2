/*
 * Keeps the day and night looks as shared static values, so the scenes that read them use the same
 * sky objects and colours.
 */
namespace YelkRun.Shared;

/// <summary>The skies, sun colours and spooky fog both scenes dress themselves with.</summary>
internal static class SkyArt
{
    public static readonly SkyMaterial DaySky = new("Day Sky", Color.FromBytes(70, 140, 230), Color.FromBytes(190, 225, 250),
        Color.FromBytes(110, 150, 90));

    /// <summary>
    /// Only this sky asks for stars; the day sky leaves that option at its default.
    /// </summary>
    public static readonly SkyMaterial NightSky = new("Night Sky", Color.FromBytes(8, 10, 35), Color.FromBytes(40, 50, 95),
        Color.FromBytes(20, 30, 30), Stars: true);

    public static readonly Color DaySun = Color.FromBytes(255, 244, 214);
    public static readonly Color NightSun = Color.FromBytes(120, 140, 210);
    public static readonly Color SpookyFog = Color.FromBytes(70, 60, 90);
}
