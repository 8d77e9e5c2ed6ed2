using YelkRun.Platform;

namespace YelkRun.Shared;

/// <summary>
/// The game's words in the platform's stand-ins: the English of the "SystemDialogs" entries that name the game,
/// shown until the tables are in, and the name its house advertisements' adapter reports.
/// </summary>
public static class GamePlatformTexts
{
    public static PlatformTexts Texts { get; } = new()
    {
        HouseAdsAdapter = "YelkRun.HouseAds",
        DialogFallbacks = new Dictionary<string, string>
        {
            ["permission_notifications_body"] = "YelkRun can remind you to come back and play.",
            ["review_title"] = "Enjoying YelkRun?",
            ["update_title"] = "Updating YelkRun",
            ["update_done"] = "The update is ready. Restart YelkRun to finish.",
        },
    };
}
