namespace YelkRun.Engine.Rendering;

/// <summary>
/// What one quality level draws. The host reads these every frame, so a level change shows at once: a shorter
/// view, a coarser sky (one band, at the lowest level, is one flat colour) and fewer particles on the lower
/// levels. The resolution scale is the share of the window's resolution a level asks for; a host draws it where
/// that pays (the desktop draws the top two levels larger and smooths them down, and the lower ones at the
/// window's own resolution, since stretching costs it more than it saves).
/// </summary>
public sealed record QualityProfile(
    string Name,
    float ResolutionScale,
    float DrawDistance,
    bool Shadows,
    int ParticleBudget,
    int SkyBands,
    float DetailDensity)
{
    public static IReadOnlyList<QualityProfile> Levels { get; } = new QualityProfile[]
    {
        new("Very Low", 0.5f, 60f, false, 40, 1, 0.25f),
        new("Low", 0.65f, 90f, false, 90, 4, 0.5f),
        new("Medium", 0.8f, 130f, false, 160, 8, 0.75f),
        new("High", 1f, 180f, true, 300, 16, 1f),
        new("Very High", 1.5f, 240f, true, 500, 32, 1f),
        new("Ultra", 2f, 300f, true, 800, 64, 1f),
    };
}
