namespace YelkRun.Services.Storage;

// The stored records. Times are unix milliseconds; tokens and codes are kept only as SHA-256 hashes.

public sealed record PlayerRow(string Id, long CreatedAt, string? Username, string? PasswordHash, string? Name);

public sealed record IdentityRow(string Provider, string Subject, string PlayerId);

public sealed record SessionRow(long Id, string PlayerId, byte[] TokenHash, long ExpiresAt, byte[] AccessHash, long AccessExpiresAt);

public sealed record MessageRow(string Id, string PlayerId, string CaseId, string Message, string Type, long CreatedAt);

public sealed record ScoreRow(string Board, long Period, string PlayerId, double Score, long Sequence, long ReachedAt);

/// <summary>A score with its player's name, as listed.</summary>
public sealed record RankedRow(string PlayerId, string? PlayerName, double Score, long Sequence, long ReachedAt);

/// <summary>An account of an outside identity provider's own (the desktop stand-ins keep them here).</summary>
public sealed record ProviderAccountRow(string Provider, string Name, string Subject, string? PasswordHash);

/// <summary>A credential an outside provider handed out: an access token, or a one-time code.</summary>
public sealed record ProviderGrantRow(byte[] Hash, string Provider, string Subject, long ExpiresAt, bool SingleUse, bool Used);

public sealed record ReportRow(string Id, string? PlayerId, long CreatedAt, string Summary, string Description,
    string DimensionsJson, string MetadataJson);

public sealed record ReportAttachmentRow(string ReportId, int Ordinal, string Title, string FileName, string MediaType, byte[] Data);
