namespace YelkRun.Services.Api;

/// <summary>The two kinds of failure callers tell apart, and everything else.</summary>
public enum FailureKind
{
    /// <summary>A failure of the authentication service (with a code such as 10003).</summary>
    Authentication,

    /// <summary>The general failure of a request.</summary>
    Request,

    /// <summary>Neither of the two.</summary>
    Other,
}
