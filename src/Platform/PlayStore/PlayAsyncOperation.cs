namespace YelkRun.Platform.PlayStore;

/// <summary>
/// A store request that ends later, on the frame loop's thread: poll <see cref="IsDone"/> once a frame, then read
/// <see cref="Error"/> and, on success, the result.
/// </summary>
public sealed class PlayAsyncOperation<TResult, TError> where TResult : class where TError : struct, Enum
{
    private TResult? _result;

    public bool IsDone { get; private set; }

    /// <summary>The error code; the enumeration's first value (no error) until the operation ends, and after a success.</summary>
    public TError Error { get; private set; }

    public bool IsSuccessful => IsDone && EqualityComparer<TError>.Default.Equals(Error, default);

    public event Action<PlayAsyncOperation<TResult, TError>>? Completed;

    /// <summary>The result of a successful operation; null before it ends or after a failure.</summary>
    public TResult? GetResult() => IsSuccessful ? _result : null;

    internal void Succeed(TResult result) => End(result, default);

    internal void Fail(TError error) => End(null, error);

    private void End(TResult? result, TError error)
    {
        if (IsDone) return;
        (_result, Error, IsDone) = (result, error, true);
        Completed?.Invoke(this);
    }
}
