using YelkRun.Engine.Timing;

namespace YelkRun.Engine.Runtime;

/// <summary>
/// Short messages for the player that the host shows over the game for a few seconds ("Could not save: ...").
/// A notice marked as a failure also makes the process end with the failure exit code.
/// </summary>
public sealed class Notices
{
    public const double ShownSeconds = 6.0;

    private readonly Clock _clock;
    private double _postedAt;

    internal Notices(Clock clock) => _clock = clock;

    /// <summary>The latest notice, or null when there is none or it has been shown long enough.</summary>
    public string? Current => Latest is not null && _clock.RealTime - _postedAt < ShownSeconds ? Latest : null;

    public string? Latest { get; private set; }

    public int Failures { get; private set; }

    public void Post(string text, bool failure = false)
    {
        Latest = text;
        _postedAt = _clock.RealTime;
        if (failure) Failures++;
    }
}
