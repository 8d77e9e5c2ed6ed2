using YelkRun.Platform.Rendering;
using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>The menu's pictures, materials, skies and colours.</summary>
internal static class MenuArt
{
    public static readonly Sprite PirnPic = new("Pirn", "sprites/pirn.png");
    public static readonly Sprite SuvanePic = new("Suvane", "sprites/suvane.png");
    public static readonly Sprite QoPic = new("Qo", "sprites/qo.png");
    public static readonly Sprite BexaPic = new("Bexa", "sprites/bexa.png");
    public static readonly Sprite BexaPinkyPic = new("Bexa Pink", "sprites/bexa-pink.png");

    public static readonly Material BexaNormalShirt = new("Bexa Normal", CharacterModels.BexaShirt);
    public static readonly Material BexaPinkShirt = new("Bexa Pink", CharacterModels.BexaPinkShirt);

    public static readonly SkyMaterial DaySky = new("Day Sky", Color.FromBytes(70, 140, 230), Color.FromBytes(190, 225, 250),
        Color.FromBytes(110, 150, 90));

    public static readonly SkyMaterial NightSky = new("Night Sky", Color.FromBytes(8, 10, 35), Color.FromBytes(40, 50, 95),
        Color.FromBytes(20, 30, 30), Stars: true);

    public static readonly Color DaySun = Color.FromBytes(255, 244, 214);
    public static readonly Color NightSun = Color.FromBytes(120, 140, 210);
    public static readonly Color SpookyFog = Color.FromBytes(70, 60, 90);
    public static readonly Color Coin = Color.FromBytes(255, 205, 40);
}
