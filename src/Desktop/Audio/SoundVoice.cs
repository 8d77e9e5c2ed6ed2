/*
 * Plays one source's short clip through its own alias of a shared sound, with Start called for
 * each new play and Keep on the frames after it.
 */
using Raylib_cs;
using YelkRun.Engine.Audio;

namespace YelkRun.Desktop.Audio;

/// <summary>A short clip played from memory: an alias of the clip's sound, so sources sharing a clip can overlap.</summary>
internal sealed class SoundVoice : Voice
{
    private readonly Sound _sound;
    /// <summary>
    /// Outside the 0 to 1 range, so the first volume set in that range reaches the device.
    /// </summary>
    private float _volume = -1f;

    public SoundVoice(AudioClip clip, Sound shared) : base(clip) => _sound = Raylib.LoadSoundAlias(shared);

    public override void Start(float volume, bool loop)
    {
        SetVolume(volume);
        Raylib.PlaySound(_sound);
    }

    public override void Keep(float volume, bool loop)
    {
        SetVolume(volume);
        // A sound plays once to its end, so looping means starting it again on the first frame
        // that finds it finished.
        if (loop && !Raylib.IsSoundPlaying(_sound)) Raylib.PlaySound(_sound);
    }

    public override void Stop()
    {
        if (Raylib.IsSoundPlaying(_sound)) Raylib.StopSound(_sound);
    }

    private void SetVolume(float volume)
    {
        if (volume == _volume) return;
        _volume = volume;
        Raylib.SetSoundVolume(_sound, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>
    /// Frees the alias only; the samples belong to the shared sound, which AudioPlayer unloads
    /// after the voices using it are disposed.
    /// </summary>
    public override void Dispose() => Raylib.UnloadSoundAlias(_sound);
}
