namespace YelkRun.Services.Api;

/// <summary>A failed call of the services: its kind, its code (see <see cref="FailureCodes"/>) and a message fit to show.</summary>
public sealed class ServiceFailure : Exception
{
    public ServiceFailure(FailureKind kind, int code, string message, IReadOnlyList<PlayerMessage>? messages = null, Exception? inner = null)
        : base(message, inner)
    {
        Kind = kind;
        Code = code;
        Messages = messages;
    }

    public FailureKind Kind { get; }

    public int Code { get; }

    /// <summary>The player's messages an authentication failure may carry.</summary>
    public IReadOnlyList<PlayerMessage>? Messages { get; }

    public static ServiceFailure Auth(int code, string message) => new(FailureKind.Authentication, code, message);

    public static ServiceFailure Request(int code, string message) => new(FailureKind.Request, code, message);
}
