namespace YelkRun.Platform.Services;

/// <summary>A failure of the authentication service; it may carry the player's messages.</summary>
public sealed class AuthenticationException : RequestFailedException
{
    public AuthenticationException(int errorCode, string message, IReadOnlyList<Notification>? notifications = null)
        : base(errorCode, message) => Notifications = notifications;

    public IReadOnlyList<Notification>? Notifications { get; }
}
