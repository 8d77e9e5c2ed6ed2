namespace YelkRun.Platform.Services;

/// <summary>The general failure of a request to the online game services, with an error code.</summary>
public class RequestFailedException : Exception
{
    public RequestFailedException(int errorCode, string message, Exception? inner = null)
        : base(message, inner) => ErrorCode = errorCode;

    public int ErrorCode { get; }
}
