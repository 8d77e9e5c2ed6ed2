/*
 * Holds the pictures, materials and colours that the menu's builders share, each created once when
 * the class is first used. Flag sprites follow the order of GameLocales.Locales and take their
 * file name from the locale's code, so a new locale also needs a picture of that name.
 */
using YelkRun.Platform.Localization;
using YelkRun.Platform.Rendering;
using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>The menu's pictures, materials and colours.</summary>
internal static class MenuArt
{
    public static readonly Sprite PirnPic = new("Pirn", "sprites/pirn.png");
    public static readonly Sprite SuvanePic = new("Suvane", "sprites/suvane.png");
    public static readonly Sprite QoPic = new("Qo", "sprites/qo.png");
    public static readonly Sprite BexaPic = new("Bexa", "sprites/bexa.png");
    public static readonly Sprite BexaPinkyPic = new("Bexa Pink", "sprites/bexa-pink.png");

    /// <summary>The flags of the five languages, by locale index.</summary>
    public static readonly IReadOnlyList<Sprite> Flags =
        GameLocales.Locales.Select(locale => new Sprite($"Flag {locale.Code}", $"sprites/flags/{locale.Code}.png")).ToArray();

    /// <summary>
    /// Both shirts take their colours from CharacterModels, as the outfit and store swatches do, so
    /// a change there reaches the material and the swatches together.
    /// </summary>
    public static readonly Material BexaNormalShirt = new("Bexa Normal", CharacterModels.BexaShirt);
    public static readonly Material BexaPinkShirt = new("Bexa Pink", CharacterModels.BexaPinkShirt);

    public static readonly Color Coin = Color.FromBytes(255, 205, 40);
}
