using System.Diagnostics;

namespace YelkRun.Desktop.Hosting;

/// <summary>
/// Frame figures of a window run, reported when it ends: the average time between frames, the share of it spent
/// on the frame's own work (game step and drawing, before waiting for the display), and the managed bytes
/// allocated per frame once warm.
/// </summary>
internal sealed class FrameStats
{
    private const int WarmUpFrames = 60;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _workSeconds;
    private double _measuredSince;
    private long _allocatedAtWarm;
    private long _allocatedAtLast;
    private double _lastDoneAt;
    private int _frames;
    private int _measuredFrames;

    public void FrameDone(double workSeconds)
    {
        _frames++;
        if (_frames == WarmUpFrames)
        {
            _measuredSince = _clock.Elapsed.TotalSeconds;
            _allocatedAtWarm = GC.GetAllocatedBytesForCurrentThread();
            return;
        }
        if (_frames < WarmUpFrames) return;
        _measuredFrames++;
        _workSeconds += workSeconds;
        // Taken per frame, so what the run does after its last frame (a screenshot, the quit steps) is not counted.
        _allocatedAtLast = GC.GetAllocatedBytesForCurrentThread();
        _lastDoneAt = _clock.Elapsed.TotalSeconds;
    }

    public string Summary()
    {
        if (_measuredFrames == 0) return $"{_frames} frames drawn (too few to measure)";
        var elapsed = _lastDoneAt - _measuredSince;
        var allocated = _allocatedAtLast - _allocatedAtWarm;
        return $"{_frames} frames drawn; after {WarmUpFrames} warm-up frames: {elapsed * 1000 / _measuredFrames:0.00} ms between frames, " +
               $"{_workSeconds * 1000 / _measuredFrames:0.00} ms of work per frame, " +
               $"{(double)allocated / _measuredFrames:0} managed bytes allocated per frame";
    }
}
