using YelkRun.Engine.UI;

namespace YelkRun.Shared;

/// <summary>
/// The font assets of the five languages. Latin text leads with DejaVu Sans; Chinese and Japanese lead with
/// Droid Sans Fallback, which has no Latin letters, so each also lists the other file to fill in. Every asset can
/// therefore draw every table text, and a label that misses a font change still shows real glyphs.
/// </summary>
public static class GameFonts
{
    public const string LatinFile = "fonts/DejaVuSans.ttf";
    public const string CjkFile = "fonts/DroidSansFallbackFull.ttf";

    public static FontAsset Latin { get; } = new("Latin", [LatinFile, CjkFile]);

    public static FontAsset Chinese { get; } = new("Chinese", [CjkFile, LatinFile]);

    public static FontAsset Japanese { get; } = new("Japanese", [CjkFile, LatinFile]);

    public static IReadOnlyList<FontAsset> All { get; } = [Latin, Chinese, Japanese];

    /// <summary>The asset whose first file is meant for the language of this locale code.</summary>
    public static FontAsset ForLocale(string code) => code switch
    {
        "zh-Hans" => Chinese,
        "ja" => Japanese,
        _ => Latin,
    };
}
