namespace YelkRun.Platform;

/// <summary>
/// The product's words the platform's stand-ins show, given by the game: the English of its own dialog entries
/// that stands in until the string tables are in, and the name of its house advertisements' adapter.
/// </summary>
public sealed record PlatformTexts
{
    /// <summary>No product: the dialogs show an entry's key until the tables are in.</summary>
    public static PlatformTexts None { get; } = new();

    public string HouseAdsAdapter { get; init; } = "HouseAds";

    /// <summary>The English of "SystemDialogs" entries by key.</summary>
    public IReadOnlyDictionary<string, string> DialogFallbacks { get; init; } = new Dictionary<string, string>();

    public string Dialog(string key) => DialogFallbacks.TryGetValue(key, out var english) ? english : key;
}
