/*
 * Forwards the provider requests to the services contract through ServiceCalls, which completes
 * each returned task on the main thread.
 */
using YelkRun.Services.Api;

namespace YelkRun.Platform.Services.Client;

/// <summary>The outside providers' own side, for their desktop stand-ins; no player session is needed.</summary>
public sealed class ProvidersClient : IIdentityProviders
{
    private readonly IGameServicesApi _api;
    private readonly ServiceCalls _calls;

    public ProvidersClient(IGameServicesApi api, ServiceCalls calls)
    {
        _api = api;
        _calls = calls;
    }

    /// <summary>
    /// The request is passed as a lambda so that ServiceCalls chooses when it starts and turns even
    /// a synchronous throw into a failed task.
    /// </summary>
    public Task<string> PlayerAccountsSignInAsync(string accountName, string password, bool create) =>
        _calls.Ask(() => _api.PlayerAccountsSignInAsync(accountName, password, create));

    public Task<string> GooglePlayGamesServerAuthCodeAsync(string accountName, string deviceSecret) =>
        _calls.Ask(() => _api.GooglePlayGamesServerAuthCodeAsync(accountName, deviceSecret));
}
