namespace YelkRun.Services.Api;

/// <param name="NextReset">When the current period ends (ISO 8601, UTC); null for a board that never resets.</param>
public sealed record BoardVersions(IReadOnlyList<BoardVersion> Results, string? NextReset);
