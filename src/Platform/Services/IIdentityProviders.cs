namespace YelkRun.Platform.Services;

/// <summary>
/// The provider side of the two outside identity providers, which the desktop stand-ins of
/// <see cref="IPlayerAccountsService"/> and <see cref="IGooglePlayGames"/> drive from their dialogs.
/// Answers arrive on the main thread; failures are <see cref="RequestFailedException"/>.
/// </summary>
public interface IIdentityProviders
{
    /// <summary>Signs in to (or, with <paramref name="create"/>, creates) a provider account and answers with a fresh access token.</summary>
    Task<string> PlayerAccountsSignInAsync(string accountName, string password, bool create);

    /// <summary>
    /// A one-time server auth code for this account, proven by the device secret it was added with (an account new to
    /// the services is made with it); the services accept the code once.
    /// </summary>
    Task<string> GooglePlayGamesServerAuthCodeAsync(string accountName, string deviceSecret);
}
