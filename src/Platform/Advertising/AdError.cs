namespace YelkRun.Platform.Advertising;

/// <summary>A failure of the advertising service; the game uses it only through its text form.</summary>
public sealed class AdError
{
    public const int InternalError = 0;
    public const int NetworkError = 2;
    public const int NoFill = 3;
    public const int NotReady = 4;

    public AdError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }

    public string Message { get; }

    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
