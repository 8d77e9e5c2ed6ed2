/*
 * Carries one name and value that classify a report.
 */
namespace YelkRun.Services.Api;

public sealed record ReportDimension(string Name, string Value);
