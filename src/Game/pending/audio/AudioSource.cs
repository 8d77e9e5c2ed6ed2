using YelkRun.Platform.Objects;

namespace YelkRun.Platform.Audio;

/// <summary>
/// Stand-in for the engine's audio source until the engine's audio model is in this tree. A clip plays from
/// <see cref="Play"/> for its length, on the world's game clock, while the source is enabled and shown.
/// </summary>
public sealed class AudioSource : Component
{
    private bool _playing;
    private double _startedAt;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool IsPlaying =>
        _playing && Clip is not null && IsActiveAndEnabled && World.Clock.Time - _startedAt < Clip.Length;

    public void Play()
    {
        _playing = Clip is not null;
        _startedAt = World.Clock.Time;
    }

    public void Stop() => _playing = false;
}
