using YelkRun.Platform.Services;

namespace YelkRun.Save;

/// <summary>
/// The 25 keys of the cloud copy of the save record, in the order they are loaded, merged and saved, each with
/// the rule that decides the merged value when the cloud holds another generation of the record.
/// </summary>
internal static class CloudRecord
{
    public const string CounterKey = "cloudsaveCount";

    public static readonly IReadOnlyList<CloudKey> Keys =
    [
        Int("hearts", s => s.hearts, (s, v) => s.hearts = v, Math.Min),
        Int("allCoins", s => s.allCoins, (s, v) => s.allCoins = v, Math.Max),
        Flag("musicOnOff", s => s.musicOnOff, (s, v) => s.musicOnOff = v, Cloud),
        Flag("soundEfOnOff", s => s.soundEfOnOff, (s, v) => s.soundEfOnOff = v, Cloud),
        Int("charPicked", s => s.charPicked, (s, v) => s.charPicked = v, Cloud),
        Int("runDis", s => s.runDis, (s, v) => s.runDis = v, Math.Max),
        Int("dCoin", s => s.dCoin, (s, v) => s.dCoin = v, Math.Min),
        Flag("hasFinishTutorial", s => s.hasFinishTutorial, (s, v) => s.hasFinishTutorial = v, Either),
        Int("mag", s => s.mag, (s, v) => s.mag = v, Math.Min),
        Flag("pinky", s => s.pinky, (s, v) => s.pinky = v, Cloud),
        Int("bexaOutfit", s => s.bexaOutfit, (s, v) => s.bexaOutfit = v, Math.Min),
        // A paid milestone stays paid: an older cloud record must not pay it again.
        Flag("maxD50", s => s.maxD50, (s, v) => s.maxD50 = v, Either),
        Flag("maxD100", s => s.maxD100, (s, v) => s.maxD100 = v, Either),
        Flag("maxD250", s => s.maxD250, (s, v) => s.maxD250 = v, Either),
        Flag("maxD500", s => s.maxD500, (s, v) => s.maxD500 = v, Either),
        Flag("maxD750", s => s.maxD750, (s, v) => s.maxD750 = v, Either),
        Flag("maxD1000", s => s.maxD1000, (s, v) => s.maxD1000 = v, Either),
        Flag("maxD1500", s => s.maxD1500, (s, v) => s.maxD1500 = v, Either),
        Flag("maxD2000", s => s.maxD2000, (s, v) => s.maxD2000 = v, Either),
        Flag("maxD3000", s => s.maxD3000, (s, v) => s.maxD3000 = v, Either),
        Flag("maxD4000", s => s.maxD4000, (s, v) => s.maxD4000 = v, Either),
        new("lastNotificationDate", s => s.lastNotificationDate, (s, value) => s.lastNotificationDate = value.AsInt64(),
            static (_, cloud) => cloud.AsInt64()),
        // The merged record carries the cloud copy's own counter.
        new(CounterKey, s => s.cloudSaveCount, (s, value) => s.cloudSaveCount = value.AsInt32(), static (_, cloud) => cloud.AsInt32()),
        Flag("firsTimeLogin", s => s.firsTimeLogin, (s, v) => s.firsTimeLogin = v, Either),
        Flag("playerFirstRewardCheck", s => s.playerFirstRewardCheck, (s, v) => s.playerFirstRewardCheck = v, Either),
    ];

    public static readonly IReadOnlyList<string> Names = Keys.Select(key => key.Name).ToArray();

    /// <summary>The 25 pairs in the table's order, the counter taking the cloud copy's own (already raised) value.</summary>
    public static IReadOnlyDictionary<string, CloudValue> Pairs(SaveManager holder, int counter)
    {
        var pairs = new OrderedDictionary<string, CloudValue>();
        foreach (var key in Keys) pairs.Add(key.Name, key.Name == CounterKey ? counter : key.Read(holder));
        return pairs;
    }

    /// <summary>
    /// The local record with each key the cloud record also holds decided by its rule, in the table's order, and
    /// the keys whose value that changed.
    /// </summary>
    public static CloudMerge Merge(IReadOnlyDictionary<string, CloudValue> local, IReadOnlyDictionary<string, CloudValue> cloud)
    {
        var merged = new OrderedDictionary<string, CloudValue>(local);
        var changed = new List<string>();
        foreach (var key in Keys)
        {
            if (!local.TryGetValue(key.Name, out var mine) || !cloud.TryGetValue(key.Name, out var theirs)) continue;
            var value = key.Rule(mine, theirs);
            merged[key.Name] = value;
            if (value != mine) changed.Add(key.Name);
        }
        return new CloudMerge(merged, changed);
    }

    /// <summary>"[key, value]" pairs joined by commas; numbers in plain decimal, flags True or False.</summary>
    public static string Describe(IReadOnlyDictionary<string, CloudValue> pairs) =>
        string.Join(",", pairs.Select(pair => $"[{pair.Key}, {Shown(pair.Value)}]"));

    private static string Shown(CloudValue value) => value.Text switch
    {
        "true" => bool.TrueString,
        "false" => bool.FalseString,
        var number => number,
    };

    private static T Cloud<T>(T local, T cloud) => cloud;

    private static bool Either(bool local, bool cloud) => local || cloud;

    private static CloudKey Int(string name, Func<SaveManager, int> get, Action<SaveManager, int> set, Func<int, int, int> rule) =>
        new(name, s => get(s), (s, value) => set(s, value.AsInt32()), (local, cloud) => rule(local.AsInt32(), cloud.AsInt32()));

    private static CloudKey Flag(string name, Func<SaveManager, bool> get, Action<SaveManager, bool> set,
        Func<bool, bool, bool> rule) =>
        new(name, s => get(s), (s, value) => set(s, value.AsBool()), (local, cloud) => rule(local.AsBool(), cloud.AsBool()));
}

/// <summary>
/// One key of the cloud record: how its value is read from the holder and written back, and the rule that merges
/// a local value with the cloud's.
/// </summary>
internal sealed record CloudKey(string Name, Func<SaveManager, CloudValue> Read, Action<SaveManager, CloudValue> Write,
    Func<CloudValue, CloudValue, CloudValue> Rule);

/// <summary>A merged record, and the keys whose local value the merge changed.</summary>
internal sealed record CloudMerge(IReadOnlyDictionary<string, CloudValue> Record, IReadOnlyList<string> Changed);
