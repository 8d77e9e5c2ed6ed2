/*
 * Carries one attachment of a report; record equality compares Data by reference.
 */
namespace YelkRun.Services.Api;

public sealed record ReportAttachment(string Title, string FileName, string MediaType, byte[] Data);
