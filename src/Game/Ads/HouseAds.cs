using YelkRun.Platform.Advertising;

namespace YelkRun.Ads;

/// <summary>The game's own advertisements: cards for the night run, the store and the characters, from its own pictures.</summary>
internal static class HouseAds
{
    public static void Register(World world)
    {
        var ads = world.Ads;
        if (ads.HouseAds.Count > 0) return;
        ads.HouseAds.Add(new HouseAd("Night run", "house_ad_night_title", "house_ad_night_body", MenuArt.QoPic,
            Color.FromBytes(30, 36, 90)));
        ads.HouseAds.Add(new HouseAd("Store", "house_ad_store_title", "house_ad_store_body", MenuArt.BexaPinkyPic,
            Color.FromBytes(150, 60, 110)));
        ads.HouseAds.Add(new HouseAd("Characters", "house_ad_characters_title", "house_ad_characters_body", MenuArt.SuvanePic,
            Color.FromBytes(30, 110, 90)));
    }
}
