namespace YelkRun.Platform.Services.Client;

/// <summary>
/// Runs requests of the services and hands their answers to the main thread. In the background mode the
/// requests run one after another on a worker (a password hash then never stalls a frame); otherwise at once.
/// </summary>
public sealed class ServiceCalls
{
    private readonly bool _background;
    private readonly Lock _gate = new();
    private Task _tail = Task.CompletedTask;

    public ServiceCalls(ServiceDispatcher dispatcher, bool background)
    {
        Dispatcher = dispatcher;
        _background = background;
    }

    public ServiceDispatcher Dispatcher { get; }

    /// <summary>Asks; the answer (or the failure, as the game's kinds) arrives on the main thread after <paramref name="onAnswer"/> / <paramref name="onFailure"/> ran there.</summary>
    public Task<T> Ask<T>(Func<Task<T>> request, Action<T>? onAnswer = null, Action<Exception>? onFailure = null)
    {
        return Dispatcher.Deliver(Mapped(Start(request)), onAnswer, onFailure);
    }

    public Task Ask(Func<Task> request, Action? onAnswer = null, Action<Exception>? onFailure = null) =>
        Ask(async () =>
        {
            await request().ConfigureAwait(false);
            return true;
        }, onAnswer is null ? null : _ => onAnswer(), onFailure);

    /// <summary>A failure known before asking, delivered like an answer (never inside the call).</summary>
    public Task<T> Refuse<T>(Exception failure) => Dispatcher.Deliver(Task.FromException<T>(failure));

    public Task Refuse(Exception failure) => Dispatcher.Deliver(Task.FromException(failure));

    private Task<T> Start<T>(Func<Task<T>> request)
    {
        if (!_background) return Safely(request);
        lock (_gate)
        {
            var run = _tail.ContinueWith(_ => Safely(request), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
            _tail = run.ContinueWith(static _ => { }, TaskScheduler.Default);
            return run;
        }
    }

    private static Task<T> Safely<T>(Func<Task<T>> request)
    {
        try
        {
            return request();
        }
        catch (Exception failure)
        {
            return Task.FromException<T>(failure);
        }
    }

    private static Task<T> Mapped<T>(Task<T> work) => work.ContinueWith(done =>
    {
        if (done.IsFaulted) return Task.FromException<T>(FailureMapping.ToGame(done.Exception!.InnerException!));
        return done;
    }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default).Unwrap();
}
