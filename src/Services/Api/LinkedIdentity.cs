namespace YelkRun.Services.Api;

/// <summary>An outside identity of a player: the provider's name and the provider's own id of the account.</summary>
public sealed record LinkedIdentity(string Provider, string Subject);
