/*
 * Holds the provider names under which grants and identities are stored, compared exactly, case
 * included.
 */
namespace YelkRun.Services.Api;

public static class IdentityProviderNames
{
    public const string PlayerAccounts = "player-accounts";
    public const string GooglePlayGames = "google-play-games";

    public static bool IsKnown(string provider) => provider is PlayerAccounts or GooglePlayGames;
}
