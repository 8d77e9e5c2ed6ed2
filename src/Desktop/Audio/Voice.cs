using YelkRun.Engine.Audio;

namespace YelkRun.Desktop.Audio;

/// <summary>What plays one audio source's clip on the device: a sound for short clips, a stream for long ones.</summary>
internal abstract class Voice : IDisposable
{
    protected Voice(AudioClip clip) => Clip = clip;

    public AudioClip Clip { get; }

    /// <summary>The source's play count when this voice last started, so a replay starts it again.</summary>
    public int StartedFor { get; set; } = -1;

    /// <summary>The frame this voice's source was last seen on.</summary>
    public long SeenOn { get; set; }

    public abstract void Start(float volume, bool loop);

    /// <summary>Keeps playing: sets the volume, and refills or restarts a looping voice.</summary>
    public abstract void Keep(float volume, bool loop);

    public abstract void Stop();

    public abstract void Dispose();
}
