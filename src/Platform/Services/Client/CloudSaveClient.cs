/*
 * Reads and writes the player's items by key, handing each request to AuthenticationClient.Signed,
 * which supplies the access token and refuses the call when uninitialized or signed out. It keeps
 * no items itself, so each load asks the services again.
 */
using YelkRun.Services.Api;

namespace YelkRun.Platform.Services.Client;

/// <summary>The signed-in player's cloud key-value store.</summary>
public sealed class CloudSaveClient : ICloudSaveService
{
    public const string NotInitializedMessage =
        "The Cloud Save service has not been initialized. Please initialize Tarsk Services.";

    private readonly IGameServicesApi _api;
    private readonly AuthenticationClient _auth;

    public CloudSaveClient(IGameServicesApi api, AuthenticationClient auth)
    {
        _api = api;
        _auth = auth;
    }

    public Task<IReadOnlyDictionary<string, CloudValue>> LoadAsync(IReadOnlyCollection<string> keys)
    {
        // Copied before the request starts, so later changes to the caller's collection can't
        // alter what is asked for.
        var asked = keys.ToList();
        return _auth.Signed<IReadOnlyDictionary<string, CloudValue>>(async token =>
        {
            var items = await _api.LoadItemsAsync(token, asked).ConfigureAwait(false);
            return items.ToDictionary(pair => pair.Key, pair => CloudValue.FromText(pair.Value), StringComparer.Ordinal);
        }, notInitializedMessage: NotInitializedMessage);
    }

    public Task SaveAsync(IReadOnlyDictionary<string, CloudValue> data)
    {
        // Also a copy made at the call. A value with null Text is sent as an empty string, and
        // keys compare ordinally, so "Coins" and "coins" stay separate items.
        var items = data.ToDictionary(pair => pair.Key, pair => pair.Value.Text ?? "", StringComparer.Ordinal);
        return _auth.Signed(async token =>
        {
            await _api.SaveItemsAsync(token, items).ConfigureAwait(false);
            // Signed needs a result; callers see only a Task.
            return true;
        }, notInitializedMessage: NotInitializedMessage);
    }

    public Task DeleteAllAsync() => _auth.Signed(async token =>
    {
        await _api.DeleteItemsAsync(token).ConfigureAwait(false);
        return true;
    }, notInitializedMessage: NotInitializedMessage);

    public Task<IReadOnlyList<string>> ListKeysAsync() =>
        _auth.Signed(token => _api.ListKeysAsync(token), notInitializedMessage: NotInitializedMessage);
}
