namespace YelkRun.Services.Storage;

/// <summary>A write broke a uniqueness rule (a username or identity another writer took meanwhile).</summary>
public sealed class StoreConflictException : Exception
{
    public StoreConflictException(string message, Exception? inner = null) : base(message, inner)
    {
    }
}
