namespace YelkRun.Tests;

/// <summary>
/// Holds each feature of the game to the features it may use: every one may use Save and the shared pieces, the
/// rest are named here. Scenes composes the features, so it may use them all; the shared pieces use no feature.
/// </summary>
public sealed class FeatureDependencyTests
{
    private static readonly string[] Everywhere = ["Save", "Shared"];

    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["Run"] = ["Pickups", "Menu", "Ads", "Engagement"],
        ["Pickups"] = ["Run"],
        ["Menu"] = ["Run", "Pickups", "Ads", "Engagement"],
        ["Accounts"] = ["Menu"],
        ["Scores"] = ["Menu", "Accounts"],
        ["Save"] = ["Ads"],
        ["Ads"] = ["Run", "Pickups", "Menu"],
        ["Engagement"] = ["Run", "Menu", "Ads"],
        ["Scenes"] = ["Run", "Pickups", "Menu", "Accounts", "Scores", "Ads", "Engagement"],
        ["Shared"] = [],
    };

    [Fact]
    public void EachFeatureUsesOnlyTheFeaturesItIsAllowed()
    {
        var pairs = FeatureDependencies.Read(typeof(GameScenes).Assembly.Location);

        var offending = pairs
            .Where(pair => !IsAllowed(pair.Key.From, pair.Key.To))
            .Select(pair => $"{pair.Key.From} -> {pair.Key.To} ({pair.Value})")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(offending.Count == 0, "Features that use a feature they may not:\n" + string.Join("\n", offending));
    }

    [Fact]
    public void EveryFeatureOfTheGameHasARow()
    {
        var pairs = FeatureDependencies.Read(typeof(GameScenes).Assembly.Location);

        var features = pairs.Keys.SelectMany(pair => new[] { pair.From, pair.To }).Distinct().Order(StringComparer.Ordinal);

        var missing = features.Where(feature => !Allowed.ContainsKey(feature)).ToList();
        Assert.True(missing.Count == 0, "Features without a row: " + string.Join(", ", missing));
    }

    private static bool IsAllowed(string from, string to) =>
        Allowed.TryGetValue(from, out var allowed) &&
        (allowed.Contains(to) || (from != "Shared" && Everywhere.Contains(to)));
}
