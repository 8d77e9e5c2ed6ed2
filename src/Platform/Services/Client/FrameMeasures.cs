namespace YelkRun.Platform.Services.Client;

/// <summary>The average frame time over each run of frames, the last few kept, which a user report carries.</summary>
internal sealed class FrameMeasures
{
    private readonly Queue<double> _measures = new();
    private double _sum;
    private int _frames;

    public int FramesPerMeasure { get; set; } = 100;

    public int Capacity { get; set; } = 5;

    public void Add(float frameSeconds)
    {
        _sum += frameSeconds;
        if (++_frames < Math.Max(1, FramesPerMeasure)) return;
        _measures.Enqueue(_sum / _frames * 1000.0);
        _sum = 0;
        _frames = 0;
        while (_measures.Count > Math.Max(0, Capacity)) _measures.Dequeue();
    }

    public IReadOnlyList<double> Snapshot() => _measures.ToList();
}
