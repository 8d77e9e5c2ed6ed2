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

    /// <summary>The Google Play Games accounts known on this machine, for the account chooser.</summary>
    Task<IReadOnlyList<string>> GooglePlayGamesAccountsAsync();

    /// <summary>A one-time server auth code for this account (made when new); the services accept it once.</summary>
    Task<string> GooglePlayGamesServerAuthCodeAsync(string accountName);
}
