using YelkRun.Engine.Objects;
using YelkRun.Engine.Runtime;

namespace YelkRun.Engine.Audio;

/// <summary>
/// Plays a clip: the game sets it and calls play and stop; the host plays the sound (or stays silent where there is
/// no audio device). A source plays for its clip's length in real time, or until stopped; looping ones go on until
/// stopped. Hiding or disabling the source stops it; one set to play on awake starts whenever it is shown.
/// </summary>
public sealed class AudioSource : Component, IEnableAware
{
    private bool _playing;
    private double _startedAt;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool PlayOnAwake { get; set; }

    /// <summary>Raised by every play, so the host can tell a replay from a sound still playing.</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying => _playing && Clip is not null && IsActiveAndEnabled && (Loop || Elapsed < Clip.Length);

    /// <summary>Real seconds since the last play.</summary>
    public float Elapsed => _playing ? (float)(World.Clock.RealTime - _startedAt) : 0f;

    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            World.Log.Warning($"Can not play a disabled audio source ('{Name}')");
            return;
        }
        _playing = true;
        _startedAt = World.Clock.RealTime;
        PlayCount++;
    }

    public void Stop() => _playing = false;

    void IEnableAware.OnEnabledInWorld()
    {
        if (PlayOnAwake) Play();
    }

    void IEnableAware.OnDisabledInWorld() => _playing = false;
}
