/*
 * Sets out how each player's key and value store must behave on the target a derived class
 * supplies. Values travel as text, but only whole numbers and true or false are accepted. Saves
 * merge into what is there, and a refused save must leave the store as it was.
 */
using YelkRun.Services.Api;

namespace YelkRun.Services.Tests.Contract;

public abstract class CloudContract : ContractBase
{
    protected CloudContract(IServicesTarget target) : base(target)
    {
    }

    [SkippableFact]
    public async Task Saved_values_load_back_and_keys_the_store_lacks_are_absent()
    {
        var token = await Anonymous();
        await Api.SaveItemsAsync(token, new Dictionary<string, string>
        {
            ["hearts"] = "5", ["musicOnOff"] = "true", ["lastNotificationDate"] = "1766750000000",
        });
        // Replaces one value and must leave the other two keys in place.
        await Api.SaveItemsAsync(token, new Dictionary<string, string> { ["hearts"] = "2" });

        var loaded = await Api.LoadItemsAsync(token, new[] { "hearts", "musicOnOff", "lastNotificationDate", "allCoins" });

        Assert.Equal(new Dictionary<string, string>
        {
            ["hearts"] = "2", ["musicOnOff"] = "true", ["lastNotificationDate"] = "1766750000000",
        }, loaded);
        // Keys come back in alphabetical order, not in the order they were saved.
        Assert.Equal(new[] { "hearts", "lastNotificationDate", "musicOnOff" }, await Api.ListKeysAsync(token));
    }

    [SkippableFact]
    public async Task Each_player_has_a_store_of_their_own_and_delete_all_empties_only_it()
    {
        var first = await Anonymous();
        var second = await Anonymous();
        await Api.SaveItemsAsync(first, new Dictionary<string, string> { ["allCoins"] = "100" });
        await Api.SaveItemsAsync(second, new Dictionary<string, string> { ["allCoins"] = "300" });

        await Api.DeleteItemsAsync(first);

        Assert.Empty(await Api.ListKeysAsync(first));
        Assert.Equal("300", (await Api.LoadItemsAsync(second, new[] { "allCoins" }))["allCoins"]);
    }

    /// <summary>
    /// The refused values include a fraction, a number too large for 64 bits and one with leading
    /// zeros.
    /// </summary>
    [SkippableTheory]
    [InlineData("", "1")]
    [InlineData("has space", "1")]
    [InlineData("ok", "1.5")]
    [InlineData("ok", "yes")]
    [InlineData("ok", "")]
    [InlineData("ok", "99999999999999999999")]
    [InlineData("ok", "007")]
    public async Task A_bad_key_or_value_is_refused_and_nothing_is_saved(string key, string value)
    {
        var token = await Anonymous();
        // The valid "fine" goes first in the same batch, so a store that wrote entries one by one
        // before checking them all would leave it behind.
        await Fail.With(FailureKind.Request, FailureCodes.InvalidArgument,
            () => Api.SaveItemsAsync(token, new Dictionary<string, string> { ["fine"] = "1", [key] = value }));
        Assert.Empty(await Api.ListKeysAsync(token));
    }

    [SkippableFact]
    public async Task Too_many_keys_are_refused()
    {
        var token = await Anonymous();
        // Makes 201 keys, k0 to k200. The load is refused for their number too, although none of
        // them was ever saved.
        var many = Enumerable.Range(0, 201).ToDictionary(i => $"k{i}", _ => "1");
        await Fail.With(FailureKind.Request, FailureCodes.InvalidArgument, () => Api.SaveItemsAsync(token, many));
        await Fail.With(FailureKind.Request, FailureCodes.InvalidArgument, () => Api.LoadItemsAsync(token, many.Keys.ToList()));
    }
}
