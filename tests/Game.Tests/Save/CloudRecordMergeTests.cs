/*
 * Checks how CloudRecord.Merge settles a local value against a cloud value, key by key. Rules
 * feeds the theory, which builds two one-key records through the Record helper, and a separate
 * test compares the table with CloudRecord.Names so that a new key cannot go without a row.
 */
using YelkRun.Platform.Services;

namespace YelkRun.Tests.Save;

/// <summary>The merge rule of each of the 25 keys, on records alone.</summary>
public sealed class CloudRecordMergeTests
{
    /// <summary>
    /// Columns are key, local, cloud and merged. Hearts take the cloud's 3 over 5, runDis keeps the
    /// local 900 over 300, and a milestone flag stays true when either side has it. The maxD4000
    /// row is the only one with equal sides, so it shows that false stays false.
    /// </summary>
    public static TheoryData<string, string, string, string> Rules => new()
    {
        { "hearts", "5", "3", "3" },
        { "allCoins", "10", "25", "25" },
        { "musicOnOff", "true", "false", "false" },
        { "soundEfOnOff", "false", "true", "true" },
        { "charPicked", "0", "2", "2" },
        { "runDis", "900", "300", "900" },
        { "dCoin", "2", "8", "2" },
        { "hasFinishTutorial", "true", "false", "true" },
        { "mag", "4", "1", "1" },
        { "pinky", "true", "false", "false" },
        { "bexaOutfit", "0", "2", "0" },
        { "maxD50", "true", "false", "true" },
        { "maxD100", "false", "true", "true" },
        { "maxD250", "true", "false", "true" },
        { "maxD500", "false", "true", "true" },
        { "maxD750", "true", "false", "true" },
        { "maxD1000", "false", "true", "true" },
        { "maxD1500", "true", "false", "true" },
        { "maxD2000", "false", "true", "true" },
        { "maxD3000", "true", "false", "true" },
        { "maxD4000", "false", "false", "false" },
        { "lastNotificationDate", "638000000000000000", "637000000000000000", "637000000000000000" },
        { "cloudsaveCount", "3", "7", "7" },
        { "firsTimeLogin", "true", "false", "true" },
        { "playerFirstRewardCheck", "false", "true", "true" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_key_merges_its_local_and_cloud_value_by_its_rule(string key, string local, string cloud, string merged)
    {
        var result = CloudRecord.Merge(Record(key, local), Record(key, cloud));

        Assert.Equal(merged, Assert.Single(result.Record, pair => pair.Key == key).Value.Text);
        // Changed is measured against the local side: hearts going from 5 to 3 is listed, runDis
        // staying at 900 is not.
        Assert.Equal(merged != local, result.Changed.Contains(key));
    }

    /// <summary>
    /// Sorting removes row order from the comparison, while a missing or extra key still fails.
    /// </summary>
    [Fact]
    public void The_table_covers_every_key_once() =>
        Assert.Equal(CloudRecord.Names.Order(), Rules.Select(row => (string)row[0]).Order());

    [Fact]
    public void A_key_the_cloud_lacks_keeps_its_local_value()
    {
        var result = CloudRecord.Merge(Record("hearts", "5"), new Dictionary<string, CloudValue>());

        Assert.Equal("5", result.Record["hearts"].Text);
        Assert.Empty(result.Changed);
    }

    private static Dictionary<string, CloudValue> Record(string key, string value) => new() { [key] = CloudValue.FromText(value) };
}
