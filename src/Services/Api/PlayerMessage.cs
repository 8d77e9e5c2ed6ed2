namespace YelkRun.Services.Api;

/// <param name="CreatedAt">Unix milliseconds as decimal text.</param>
public sealed record PlayerMessage(string Id, string CaseId, string Message, string PlayerId, string ProjectId, string Type, string CreatedAt);
