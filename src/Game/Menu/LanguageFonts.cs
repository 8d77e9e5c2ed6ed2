using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>Gives a canvas's words the font of the selected language; the Latin languages share one font asset.</summary>
internal static class LanguageFonts
{
    /// <summary>
    /// Every label under the canvas that shows a table entry takes the font of the selected language, and so do the
    /// extra labels (texts the components format from the tables); labels of hidden panels are in the list too, so
    /// they are right when their panel opens.
    /// </summary>
    public static SetFont FollowLanguage(GameObject canvas, (GameObject Menu, GameObject Entry) errors,
        params IEnumerable<Label> extra)
    {
        var fonts = canvas.AddComponent<SetFont>();
        fonts.tmpTextChangeList = canvas.GetComponentsInChildren<LocalizedLabel>(includeInactive: true)
            .Select(localized => localized.Label ?? localized.GetComponent<Label>())
            .OfType<Label>()
            .Concat(extra)
            .Distinct()
            .ToList();
        (fonts.en, fonts.sp, fonts.fr, fonts.ch, fonts.ja) =
            (GameFonts.Latin, GameFonts.Latin, GameFonts.Latin, GameFonts.Chinese, GameFonts.Japanese);
        (fonts.errorMenu, fonts.errorPefabe) = errors;
        return fonts;
    }
}
