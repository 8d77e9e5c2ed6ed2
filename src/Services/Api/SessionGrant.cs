namespace YelkRun.Services.Api;

/// <summary>A successful sign-in: the long-lived session token to keep, the short-lived access token for calls.</summary>
/// <param name="AccessExpiresAt">Unix milliseconds after which the access token is refused.</param>
/// <param name="LastMessageDate">Unix milliseconds of the player's newest message as decimal text; null when none.</param>
public sealed record SessionGrant(string SessionToken, string AccessToken, long AccessExpiresAt, PlayerProfile Player, string? LastMessageDate);
