/*
 * Carries a player's data to callers, with a lookup among the linked identities.
 */
namespace YelkRun.Services.Api;

/// <param name="CreatedAt">Unix milliseconds.</param>
public sealed record PlayerProfile(string Id, string? Username, string? Name, IReadOnlyList<LinkedIdentity> Identities, long CreatedAt)
{
    /// <summary>
    /// Null when this provider is not linked.
    /// </summary>
    public string? IdentityOf(string provider) => Identities.FirstOrDefault(i => i.Provider == provider)?.Subject;
}
