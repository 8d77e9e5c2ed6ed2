namespace YelkRun.Services.Api;

/// <summary>A finished period of a board; start and end are ISO 8601 in UTC, the end excluded.</summary>
public sealed record BoardVersion(string Id, string Start, string End);
