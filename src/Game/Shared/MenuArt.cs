/*
 * Holds the menu's sprites and coin colour in static fields, painted or created once and then
 * shared by every reader. Portraits come from the character looks and store pictures from the item
 * painter.
 */
using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;

namespace YelkRun.Shared;

/// <summary>The menu's pictures and colours.</summary>
internal static class MenuArt
{
    public static readonly Sprite PirnPic = Portraits.Paint("Pirn", 0, CharacterModels.Looks[0]);
    public static readonly Sprite SuvanePic = Portraits.Paint("Suvane", 1, CharacterModels.Looks[1]);
    public static readonly Sprite QoPic = Portraits.Paint("Qo", 2, CharacterModels.Looks[2]);
    /// <summary>
    /// Both Bexa portraits pass character 3, which picks the same hair and neck shapes; only the
    /// look differs.
    /// </summary>
    public static readonly Sprite BexaPic = Portraits.Paint("Bexa", 3, CharacterModels.BexaInOutfit(0));
    public static readonly Sprite BexaPinkyPic = Portraits.Paint("Bexa Pink", 3, CharacterModels.BexaInOutfit(1));

    public static readonly Sprite MagnetPic = ItemPictures.Magnet();
    public static readonly Sprite DoubleCoinPic = ItemPictures.DoubleCoin();
    public static readonly Sprite PinkOutfitPic = ItemPictures.Dress("Pink Outfit", CharacterModels.BexaPinkShirt);

    /// <summary>The flags of the five languages, by locale index.</summary>
    public static readonly IReadOnlyList<Sprite> Flags =
        GameLocales.Locales.Select(locale => new Sprite($"Flag {locale.Code}", $"sprites/flags/{locale.Code}.png")).ToArray();

    public static readonly Color Coin = Color.FromBytes(255, 205, 40);
}
