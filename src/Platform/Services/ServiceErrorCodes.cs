/*
 * Re-exports the numbers of FailureCodes under the platform namespace, so code that catches a
 * RequestFailedException can compare its ErrorCode without naming the services API. Each constant
 * is an alias and holds no number of its own, so a value is changed in FailureCodes. Because they
 * are compile-time constants, they work as switch labels, but their values are copied into the
 * calling assemblies, which must be rebuilt after a change.
 */
using YelkRun.Services.Api;

namespace YelkRun.Platform.Services;

/// <summary>The error codes the online game services answer with.</summary>
public static class ServiceErrorCodes
{
    // Request failures.
    public const int Unknown = FailureCodes.Unknown;
    public const int ServiceUnavailable = FailureCodes.ServiceUnavailable;
    public const int InvalidArgument = FailureCodes.InvalidArgument;
    public const int NotFound = FailureCodes.NotFound;
    public const int Unauthorized = FailureCodes.Unauthorized;
    public const int TooLarge = FailureCodes.TooLarge;

    // Authentication errors.
    public const int AlreadySignedIn = FailureCodes.AlreadySignedIn;
    public const int NotSignedIn = FailureCodes.NotSignedIn;
    /// <summary>The outside identity is already linked to another player.</summary>
    public const int AccountAlreadyLinked = FailureCodes.AccountAlreadyLinked;
    public const int InvalidCredentials = FailureCodes.InvalidCredentials;
    public const int InvalidSession = FailureCodes.InvalidSession;
    public const int InvalidProviderCredential = FailureCodes.InvalidProviderCredential;
    public const int UsernameTaken = FailureCodes.UsernameTaken;
    public const int InvalidUsernameOrPassword = FailureCodes.InvalidUsernameOrPassword;
    /// <summary>
    /// Inputs can cap a name beforehand at ServiceLimits.MaxPlayerNameLength.
    /// </summary>
    public const int InvalidPlayerName = FailureCodes.InvalidPlayerName;
    public const int IdentityNotLinked = FailureCodes.IdentityNotLinked;
    public const int AlreadyHasIdentity = FailureCodes.AlreadyHasIdentity;
    public const int SessionExpired = FailureCodes.SessionExpired;
}
