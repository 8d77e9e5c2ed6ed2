namespace YelkRun.Services.Storage;

/// <summary>The storage cannot serve: damaged, locked by another program, full, or of a newer schema.</summary>
public sealed class StoreUnavailableException : Exception
{
    public StoreUnavailableException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
