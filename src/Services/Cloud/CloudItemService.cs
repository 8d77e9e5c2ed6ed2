/*
 * Checks and runs a signed-in player's loads, saves, listings and deletions of cloud items. Key
 * and value checks come first, outside the store, so a malformed request costs no transaction.
 * Inside one transaction the access token is then turned into a player, and the items are read or
 * written under that player's id. Saves and deletions also pass the CloudWrite limit through
 * Admit.
 */
using System.Globalization;
using YelkRun.Services.Api;
using YelkRun.Services.Limits;

namespace YelkRun.Services.Cloud;

/// <summary>Each player's cloud key-value store: keys of letters, digits, '_' and '-'; values integers or flags.</summary>
internal sealed class CloudItemService
{
    public const int MaxKeyLength = 255;

    private readonly ServiceContext _ctx;

    public CloudItemService(ServiceContext ctx) => _ctx = ctx;

    public IReadOnlyDictionary<string, string> Load(string accessToken, IReadOnlyCollection<string> keys)
    {
        // Null gets the same refusal as too many keys; an empty collection passes.
        if (keys is null || keys.Count > _ctx.Options.MaxCloudKeys)
            throw ServiceFailure.Request(FailureCodes.InvalidArgument, $"Ask for at most {_ctx.Options.MaxCloudKeys} keys at once.");
        foreach (var key in keys) CheckKey(key);
        return _ctx.Store.Read(tx => tx.LoadItems(_ctx.Authorize(tx, accessToken).Id, keys));
    }

    public void Save(string accessToken, IReadOnlyDictionary<string, string> items)
    {
        if (items is null || items.Count > _ctx.Options.MaxCloudKeys)
            throw ServiceFailure.Request(FailureCodes.InvalidArgument, $"Save at most {_ctx.Options.MaxCloudKeys} keys at once.");
        foreach (var (key, value) in items)
        {
            CheckKey(key);
            if (!IsValue(value))
                throw ServiceFailure.Request(FailureCodes.InvalidArgument, $"The value of '{key}' is neither an integer nor a flag.");
        }
        _ctx.Store.Write(tx =>
        {
            var player = _ctx.Authorize(tx, accessToken);
            _ctx.Admit(PlayerAction.CloudWrite, player.Id);
            tx.SaveItems(player.Id, items, _ctx.NowMs);
            // Counted after the save, since only then are overwritten keys told from new ones:
            // with a limit of 100 and 100 keys stored, saving an existing key still counts 100, a
            // new one 101. The refusal relies on Write discarding the changes when its work
            // throws.
            if (tx.CountItems(player.Id) > _ctx.Options.MaxCloudKeys)
                throw ServiceFailure.Request(FailureCodes.TooLarge, $"A player keeps at most {_ctx.Options.MaxCloudKeys} keys.");
            return true;
        });
    }

    public void DeleteAll(string accessToken) => _ctx.Store.Write(tx =>
    {
        var player = _ctx.Authorize(tx, accessToken);
        _ctx.Admit(PlayerAction.CloudWrite, player.Id);
        tx.DeleteItems(player.Id);
        return true;
    });

    public IReadOnlyList<string> ListKeys(string accessToken) =>
        _ctx.Store.Read(tx => tx.ListKeys(_ctx.Authorize(tx, accessToken).Id));

    private static void CheckKey(string? key)
    {
        // The message spells out 255, so it must change together with MaxKeyLength.
        if (string.IsNullOrEmpty(key) || key.Length > MaxKeyLength || !key.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
            throw ServiceFailure.Request(FailureCodes.InvalidArgument,
                "A cloud key is 1 to 255 letters, digits, '_' or '-'.");
    }

    /// <summary>
    /// Only the canonical text of a long passes, found by parsing and printing it again: "007"
    /// comes back as "7" and "-0" as "0", so both are refused. Twenty characters just fit the
    /// smallest long, -9223372036854775808.
    /// </summary>
    private static bool IsValue(string? value) =>
        value is "true" or "false" ||
        (value is { Length: > 0 and <= 20 } && long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) &&
         n.ToString(CultureInfo.InvariantCulture) == value);
}
