/*
 * Numbers the failures in two ranges, 0 to 6 for requests and 10001 to 10012 for authentication.
 * The kind is not derived from the number: it is set by the ServiceFailure factory the caller
 * picks.
 */
namespace YelkRun.Services.Api;

/// <summary>The services' error codes; the same numbers reach the game.</summary>
public static class FailureCodes
{
    // Request failures
    public const int Unknown = 0;
    public const int ServiceUnavailable = 1;
    public const int InvalidArgument = 2;
    public const int NotFound = 3;
    public const int Unauthorized = 4;
    public const int TooLarge = 5;
    public const int TooManyRequests = 6;

    // Authentication failures
    public const int AlreadySignedIn = 10001;
    public const int NotSignedIn = 10002;
    public const int AccountAlreadyLinked = 10003;
    /// <summary>
    /// Comes with either kind: AccountService raises it through Auth,
    /// ProviderService.PlayerAccountsSignIn through Request.
    /// </summary>
    public const int InvalidCredentials = 10004;
    public const int InvalidSession = 10005;
    public const int InvalidProviderCredential = 10006;
    public const int UsernameTaken = 10007;
    public const int InvalidUsernameOrPassword = 10008;
    public const int InvalidPlayerName = 10009;
    public const int IdentityNotLinked = 10010;
    public const int AlreadyHasIdentity = 10011;
    public const int SessionExpired = 10012;
}
