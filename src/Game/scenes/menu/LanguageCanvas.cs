/*
 * Lays out the language choice and returns its canvas. Nothing is wired here: the flag and confirm
 * buttons get null handlers and are found later through the name constants and FlagButtonName. The
 * locale index ties together a button's name, its code and its colour.
 */
using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>
/// The first-run language canvas: the chosen flag, five flag buttons in locale order and a confirm button. The
/// language choice's own component takes these objects by name and binds the buttons.
/// </summary>
internal static class LanguageCanvas
{
    public const string CanvasName = "LanguageCanvas";
    public const string FlagImageName = "SetFlagImage";
    public const string ConfirmButtonName = "ConfirmButton";

    /// <summary>
    /// The position here is the locale index. FlagColors runs parallel and needs an entry for each
    /// code, or Build fails with an index out of range.
    /// </summary>
    public static readonly string[] LocaleCodes = { "en", "es", "fr", "zh-Hans", "ja" };

    private static readonly Color[] FlagColors =
    {
        Color.FromBytes(200, 30, 50), Color.FromBytes(250, 190, 0), Color.FromBytes(0, 85, 165), Color.FromBytes(220, 40, 30),
        Color.FromBytes(245, 245, 245),
    };

    public static string FlagButtonName(int localeIndex) => $"FlagButton{localeIndex}";

    public static GameObject Build(MenuUi ui)
    {
        var canvas = ui.Canvas(CanvasName, 5);
        ui.Stretched(canvas, "Backdrop").AddComponent<Image>().Color = Color.FromBytes(15, 25, 50, 235);
        ui.Text(canvas, "Heading", "Language", new Vector2(0.5f, 0f), new Vector2(600f, 80f), new Vector2(0f, 60f), 56f);
        ui.Picture(canvas, FlagImageName, new Vector2(0.5f, 0f), new Vector2(180f, 120f), FlagColors[0], new Vector2(0f, 170f));

        for (var i = 0; i < LocaleCodes.Length; i++)
        {
            // The factor (i - 2) centres five buttons: offsets run -340, -170, 0, 170, 340, with
            // gaps of 20 between 150 wide buttons. Another number of locales needs another middle
            // index.
            var button = ui.Button(canvas, FlagButtonName(i), "", new Vector2(0.5f, 0f), new Vector2(150f, 100f),
                new Vector2((i - 2) * 170f, 350f), null, FlagColors[i]);
            // Index 4 has a nearly white flag colour, on which a white caption could not be read.
            ui.Caption(button.GameObject, LocaleCodes[i], 40f).Color = i == 4 ? Color.Black : Color.White;
        }
        ui.Button(canvas, ConfirmButtonName, "OK", new Vector2(0.5f, 1f), new Vector2(260f, 80f), new Vector2(0f, -80f), null);
        return canvas;
    }
}
