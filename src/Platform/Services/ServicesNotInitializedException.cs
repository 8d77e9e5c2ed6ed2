namespace YelkRun.Platform.Services;

/// <summary>A service was called before the online game services were started (neither kind of request failure).</summary>
public sealed class ServicesNotInitializedException : InvalidOperationException
{
    public ServicesNotInitializedException(string message) : base(message)
    {
    }
}
