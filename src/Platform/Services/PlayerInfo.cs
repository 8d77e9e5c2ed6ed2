namespace YelkRun.Platform.Services;

/// <summary>The signed-in player as the authentication service knows them.</summary>
/// <param name="Username">The username of a username-and-password player; null otherwise.</param>
/// <param name="GooglePlayGamesId">The linked Google Play Games identity; null when none.</param>
/// <param name="PlayerAccountsId">The linked player-accounts identity; null when none.</param>
/// <param name="CreatedAt">Unix milliseconds of the player's creation.</param>
public sealed record PlayerInfo(
    string Id,
    string? Username,
    string? GooglePlayGamesId,
    string? PlayerAccountsId,
    long CreatedAt);
