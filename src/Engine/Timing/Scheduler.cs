using System.Reflection;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Objects;

namespace YelkRun.Engine.Timing;

/// <summary>Runs the timed sequences and delayed calls of one world, reading time only from its clock.</summary>
public sealed class Scheduler
{
    // A wait counts as over a hair early, so 15 frames of 1/60 s make a quarter second despite rounding.
    private const double Tolerance = 1e-6;

    private readonly Clock _clock;
    private readonly Log _log;
    private readonly List<Coroutine> _running = new();
    private readonly List<DelayedCall> _delayed = new();

    internal Scheduler(Clock clock, Log log)
    {
        _clock = clock;
        _log = log;
    }

    public int RunningCount => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            _log.Error($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            coroutine.Finish();
            return coroutine;
        }
        _running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    // Indexed over the sequences running now: a stopped sequence's finally block may start another one.
    internal void StopAll(Behaviour owner)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            if (_running[i].Owner == owner) _running[i].Finish();
        }
    }

    internal void StopAllOn(GameObject gameObject)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            if (_running[i].Owner.GameObject == gameObject) _running[i].Finish();
        }
    }

    internal void Invoke(Behaviour owner, string methodName, float delaySeconds)
    {
        var method = owner.GetType().GetMethod(methodName,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null)
        {
            _log.Error($"Trying to Invoke method: {owner.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        _delayed.Add(new DelayedCall(owner, method, _clock.Time + delaySeconds, _clock.Frame));
    }

    internal void CancelInvokes(Behaviour owner) => _delayed.RemoveAll(call => call.Owner == owner);

    internal void ForgetOwner(Behaviour owner)
    {
        StopAll(owner);
        CancelInvokes(owner);
    }

    /// <summary>Resumes every sequence whose wait is over; sequences started during this step wait for the next frame.</summary>
    internal void Step()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = _running[i];
            if (coroutine.IsRunning && IsOver(coroutine)) Advance(coroutine);
        }
        _running.RemoveAll(static c => !c.IsRunning);
        RunDelayedCalls();
    }

    private void RunDelayedCalls()
    {
        if (_delayed.Count == 0) return;
        for (var i = 0; i < _delayed.Count; i++)
        {
            var call = _delayed[i];
            if (call.Owner.IsDestroyed)
            {
                _delayed.RemoveAt(i--);
                continue;
            }
            if (_clock.Frame <= call.FrameQueued || _clock.Time + Tolerance < call.DueAt) continue;
            _delayed.RemoveAt(i--);
            try
            {
                call.Method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException failure)
            {
                _log.Exception(failure.InnerException ?? failure);
            }
        }
    }

    private bool IsOver(Coroutine coroutine)
    {
        if (_clock.Frame <= coroutine.WaitBeganFrame) return false;
        var wait = coroutine.Current;
        return wait.Kind switch
        {
            Wait.WaitKind.NextFrame => true,
            Wait.WaitKind.GameSeconds => _clock.Time - coroutine.WaitBeganAt + Tolerance >= wait.Duration,
            Wait.WaitKind.RealSeconds => _clock.RealTime - coroutine.WaitBeganAt + Tolerance >= wait.Duration,
            Wait.WaitKind.Task => ((Task)wait.Target!).IsCompleted,
            Wait.WaitKind.Routine => !((Coroutine)wait.Target!).IsRunning,
            Wait.WaitKind.Until => ((Func<bool>)wait.Target!)(),
            _ => true,
        };
    }

    private void Advance(Coroutine coroutine)
    {
        bool more;
        try
        {
            more = coroutine.Routine.MoveNext();
        }
        catch (Exception failure)
        {
            _log.Exception(failure);
            more = false;
        }
        if (!more || !coroutine.IsRunning)
        {
            coroutine.Finish();
            return;
        }
        coroutine.Current = coroutine.Routine.Current;
        coroutine.WaitBeganFrame = _clock.Frame;
        coroutine.WaitBeganAt = coroutine.Current.Kind == Wait.WaitKind.RealSeconds ? _clock.RealTime : _clock.Time;
    }

    private readonly record struct DelayedCall(Behaviour Owner, MethodInfo Method, double DueAt, long FrameQueued);
}
