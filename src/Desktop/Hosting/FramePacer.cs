using System.Diagnostics;

namespace YelkRun.Desktop.Hosting;

/// <summary>
/// Holds the window to a frame rate by deadlines: each frame is due one period after the previous one was, so
/// short sleeps that overshoot are made up by the next wait and the average rate is the one asked for. After a
/// stall longer than a period it starts afresh rather than hurrying to catch up.
/// </summary>
internal sealed class FramePacer(double framesPerSecond)
{
    // Sleeping is coarse; the last stretch before a deadline is waited out by spinning.
    private const double SpinFor = 0.0015;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly double _period = 1.0 / framesPerSecond;
    private double _due = double.NaN;

    /// <summary>Waits until the frame after the one just shown is due.</summary>
    public void Wait()
    {
        var now = Now;
        if (double.IsNaN(_due) || now > _due + _period) _due = now;
        while (_due - Now > SpinFor) Thread.Sleep(1);
        while (Now < _due) Thread.SpinWait(64);
        _due += _period;
    }

    private double Now => _clock.Elapsed.TotalSeconds;
}
