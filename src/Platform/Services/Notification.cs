namespace YelkRun.Platform.Services;

/// <summary>A message the services hold for the player; <see cref="CreatedAt"/> is unix milliseconds as decimal text.</summary>
public sealed record Notification(
    string Id,
    string CaseId,
    string Message,
    string PlayerId,
    string ProjectId,
    string Type,
    string CreatedAt);
