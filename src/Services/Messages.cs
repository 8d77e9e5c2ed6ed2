namespace YelkRun.Services;

/// <summary>The texts of the services' failures that more than one operation gives.</summary>
internal static class Messages
{
    public const string InvalidSession = "The session is not valid; sign in again.";
    public const string SessionExpired = "The session has expired; sign in again.";
    public const string InvalidCredentials = "The username or password is incorrect.";
    public const string InvalidProviderCredential = "The sign-in credential was refused: it is unknown, used or expired.";
    public const string AlreadyLinked = "This account is already linked with another player.";
}
