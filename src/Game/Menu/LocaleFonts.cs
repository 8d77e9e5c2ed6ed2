using YelkRun.Engine.UI;

namespace YelkRun.Menu;

internal static class LocaleFonts
{
    /// <summary>The font field for a locale code: "es" sp, "fr" fr, "zh-Hans" ch, "ja" ja, any other code en.</summary>
    public static FontAsset? Pick(string code, FontAsset? en, FontAsset? sp, FontAsset? fr, FontAsset? ch, FontAsset? ja) =>
        code switch
        {
            "es" => sp,
            "fr" => fr,
            "zh-Hans" => ch,
            "ja" => ja,
            _ => en,
        };
}
