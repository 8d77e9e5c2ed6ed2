using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Timing;

namespace YelkRun.Platform.Services.Client;

/// <summary>
/// Hands the services' answers and events to the engine's main thread: never inside the call that asked, at the
/// earliest in the next frame's task step, in the order they were handed over.
/// </summary>
public sealed class ServiceDispatcher
{
    private readonly MainThreadContext _context;
    private readonly Clock _clock;
    private readonly Log _log;

    public ServiceDispatcher(MainThreadContext context, Clock clock, Log log)
    {
        _context = context;
        _clock = clock;
        _log = log;
    }

    public Log Log => _log;

    public Clock Clock => _clock;

    /// <summary>Runs <paramref name="step"/> on the main thread once a frame from the next frame on, while it answers true.</summary>
    public void EveryFrame(Func<bool> step)
    {
        SendOrPostCallback? tick = null;
        tick = _ =>
        {
            var again = false;
            Guard(() => again = step());
            if (again) _context.Post(tick!, null);
        };
        _context.Post(tick, null);
    }

    /// <summary>The frame whose task step may first see an answer asked for now.</summary>
    private long Asked => _clock.Frame;

    /// <summary>
    /// Completes the returned task on the main thread once the work is over; <paramref name="before"/> (or
    /// <paramref name="beforeFailure"/>) runs first there, for state changes and events.
    /// </summary>
    public Task<T> Deliver<T>(Task<T> work, Action<T>? before = null, Action<Exception>? beforeFailure = null)
    {
        var asked = Asked;
        var answer = new TaskCompletionSource<T>();
        // Synchronous when the work is already over, so an in-process answer always arrives the next frame.
        work.ContinueWith(done => Post(asked, () =>
        {
            if (done.IsCompletedSuccessfully)
            {
                Guard(() => before?.Invoke(done.Result));
                answer.TrySetResult(done.Result);
            }
            else if (done.IsCanceled) answer.TrySetCanceled();
            else
            {
                Guard(() => beforeFailure?.Invoke(done.Exception!.InnerException!));
                answer.TrySetException(done.Exception!.InnerExceptions);
            }
        }), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return answer.Task;
    }

    public Task Deliver(Task work, Action? before = null) =>
        Deliver(work.ContinueWith(static done =>
        {
            done.GetAwaiter().GetResult();
            return true;
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default),
        before is null ? null : _ => before());

    /// <summary>Runs an action (a callback or an event) on the main thread, at the earliest the next frame.</summary>
    public void Raise(Action action) => Post(Asked, () => Guard(action));

    private void Post(long asked, Action action) =>
        _context.Post(_ =>
        {
            if (_clock.Frame <= asked) Post(asked, action);
            else action();
        }, null);

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            _log.Exception(failure);
        }
    }
}
