namespace YelkRun.Platform.Advertising.Consent;

/// <summary>A failure of the consent service or of one of its forms.</summary>
public sealed record FormError(int ErrorCode, string Message);
