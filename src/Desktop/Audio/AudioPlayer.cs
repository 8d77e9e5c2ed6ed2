using System.Diagnostics.CodeAnalysis;
using Raylib_cs;
using YelkRun.Engine.Audio;
using YelkRun.Engine.Runtime;

namespace YelkRun.Desktop.Audio;

/// <summary>
/// Plays the world's audio sources on the device, once a frame after the game's step. The sources say when they
/// play (from their own clock, so a run without a device behaves the same); this only follows them: a new play
/// starts the clip from its beginning, a stop or a hidden source silences it, and the volume follows the source.
/// Without a device it does nothing.
/// </summary>
internal sealed unsafe class AudioPlayer : IDisposable
{
    /// <summary>Clips longer than this are streamed rather than held whole in the device's format.</summary>
    private const float StreamAboveSeconds = 4f;

    private readonly AudioBackend _backend;
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly List<AudioSource> _gone = new();

    public AudioPlayer(AudioBackend backend) => _backend = backend;

    public void Update(World world)
    {
        if (!_backend.IsAvailable) return;
        var frame = world.Clock.Frame;
        var sources = world.Tracked<AudioSource>();
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            _voices.TryGetValue(source, out var voice);
            if (voice is not null) voice.SeenOn = frame;
            if (!source.IsPlaying || source.Clip is not { } clip)
            {
                voice?.Stop();
                continue;
            }
            if (voice is null || voice.Clip != clip)
            {
                if (voice is not null) Retire(source, voice);
                if (!TryVoice(clip, out voice)) continue;
                voice.SeenOn = frame;
                _voices[source] = voice;
            }
            if (voice.StartedFor != source.PlayCount)
            {
                voice.StartedFor = source.PlayCount;
                voice.Start(source.Volume, source.Loop);
            }
            else voice.Keep(source.Volume, source.Loop);
        }
        DropUnseen(frame);
    }

    private bool TryVoice(AudioClip clip, [NotNullWhen(true)] out Voice? voice)
    {
        voice = null;
        if (clip.Samples.Length == 0) return false;
        if (clip.Length > StreamAboveSeconds)
        {
            voice = new StreamVoice(clip);
            return true;
        }
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            fixed (float* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = samples,
                };
                // The sound keeps its own copy, converted to the device's format.
                sound = Raylib.LoadSoundFromWave(wave);
            }
            _sounds.Add(clip, sound);
        }
        if (!Raylib.IsSoundValid(sound)) return false;
        voice = new SoundVoice(clip, sound);
        return true;
    }

    /// <summary>Sources destroyed since the last frame leave the tracked list; their voices go with them.</summary>
    private void DropUnseen(long frame)
    {
        foreach (var (source, voice) in _voices)
        {
            if (voice.SeenOn != frame) _gone.Add(source);
        }
        for (var i = 0; i < _gone.Count; i++) Retire(_gone[i], _voices[_gone[i]]);
        _gone.Clear();
    }

    private void Retire(AudioSource source, Voice voice)
    {
        voice.Stop();
        voice.Dispose();
        _voices.Remove(source);
        if (!IsHeard(voice.Clip)) UnloadSound(voice.Clip);
    }

    /// <summary>Whether a voice still plays this clip, so its sound must stay loaded (scenes make new clips each load).</summary>
    private bool IsHeard(AudioClip clip)
    {
        foreach (var voice in _voices.Values)
        {
            if (voice.Clip == clip) return true;
        }
        return false;
    }

    private void UnloadSound(AudioClip clip)
    {
        if (!_sounds.Remove(clip, out var sound)) return;
        if (Raylib.IsSoundValid(sound)) Raylib.UnloadSound(sound);
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values)
        {
            voice.Stop();
            voice.Dispose();
        }
        _voices.Clear();
        foreach (var sound in _sounds.Values)
        {
            if (Raylib.IsSoundValid(sound)) Raylib.UnloadSound(sound);
        }
        _sounds.Clear();
    }
}
