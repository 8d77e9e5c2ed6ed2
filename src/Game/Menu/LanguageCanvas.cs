/*
 * Builds the canvas where a player picks a language before the normal menu appears.
 * ChangeLocalPopUp receives both canvases, the flag sprites and the preview picture, and the
 * buttons call it: a flag passes its locale index, the confirm button calls Set.
 * MainMenuFunction.Awake decides from the save which of the two canvases is shown at load.
 */
using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>
/// The first-run language canvas: the chosen flag, five flag buttons in locale order, each with its language's
/// own name beneath, and a confirm button that hands over to the normal canvas.
/// </summary>
internal static class LanguageCanvas
{
    public const string CanvasName = "LanguageCanvas";
    public const string FlagImageName = "SetFlagImage";
    public const string ConfirmButtonName = "ConfirmButton";

    /// <summary>
    /// The suffix is the zero-based locale index, so five locales give FlagButton0 to FlagButton4.
    /// </summary>
    public static string FlagButtonName(int localeIndex) => $"FlagButton{localeIndex}";

    public static GameObject Build(UiKit ui, GameObject normalCanvas)
    {
        var canvas = ui.Canvas(CanvasName, 5);
        var backdrop = ui.Stretched(canvas, "Backdrop").AddComponent<Image>();
        (backdrop.Color, backdrop.Roundness) = (Color.FromBytes(15, 25, 50, 235), 0f);
        ui.Text(canvas, "Heading", "language_choose", new Vector2(0.5f, 0f), new Vector2(1000f, 80f), new Vector2(0f, 60f), 48f);

        var popUp = canvas.AddComponent<ChangeLocalPopUp>();
        (popUp.localCan, popUp.normalCan, popUp.flags) = (canvas, normalCanvas, MenuArt.Flags.ToArray<Sprite?>());
        popUp.setFlagImage = ui.Picture(canvas, FlagImageName, new Vector2(0.5f, 0f), new Vector2(180f, 120f), Color.White,
            new Vector2(0f, 170f), MenuArt.Flags[0]);

        var locales = GameLocales.Locales;
        for (var i = 0; i < locales.Count; i++)
        {
            // Index 2 sits in the centre: five locales give x offsets -380, -190, 0, 190 and 380,
            // so the 150 wide flags stand 40 apart. A different number of locales needs another
            // middle value.
            var offset = new Vector2((i - 2) * 190f, 350f);
            // The click handler needs its own copy, because a for loop's variable is shared by all
            // closures and would be 5 for every flag once the loop ends.
            var localeID = i;
            ui.Button(canvas, FlagButtonName(i), "", new Vector2(0.5f, 0f), new Vector2(150f, 100f), offset,
                () => popUp.ChangeLocale(localeID), Color.White, MenuArt.Flags[i]);
            // Each name gets its own locale's font, since several scripts are on show at once. At
            // 108 down it starts 8 below the 100 high flag.
            var name = ui.Field(canvas, $"LanguageName{i}", new Vector2(0.5f, 0f), new Vector2(180f, 40f), offset + new Vector2(0f, 108f),
                26f);
            (name.Text, name.Font) = (locales[i].DisplayName, GameFonts.ForLocale(locales[i].Code));
        }
        ui.Button(canvas, ConfirmButtonName, "language_confirm", new Vector2(0.5f, 1f), new Vector2(260f, 80f), new Vector2(0f, -80f),
            popUp.Set);
        return canvas;
    }
}
