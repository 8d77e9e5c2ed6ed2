using Raylib_cs;
using YelkRun.Engine.Audio;

namespace YelkRun.Desktop.Audio;

/// <summary>
/// A long clip (music) fed to the device in chunks from the clip's samples, wrapping round when it loops and
/// trailing silence when it does not, so no copy of the whole clip is made in the device's format.
/// </summary>
internal sealed unsafe class StreamVoice : Voice
{
    public const int ChunkFrames = 4096;

    private readonly AudioStream _stream;
    private readonly float[] _chunk = new float[ChunkFrames];
    private int _position;
    private float _volume = -1f;

    public StreamVoice(AudioClip clip) : base(clip)
    {
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
    }

    public override void Start(float volume, bool loop)
    {
        Raylib.StopAudioStream(_stream);
        _position = 0;
        SetVolume(volume);
        Refill(loop);
        Raylib.PlayAudioStream(_stream);
    }

    public override void Keep(float volume, bool loop)
    {
        SetVolume(volume);
        Refill(loop);
    }

    public override void Stop() => Raylib.StopAudioStream(_stream);

    private void Refill(bool loop)
    {
        var samples = Clip.Samples;
        while (Raylib.IsAudioStreamProcessed(_stream))
        {
            for (var i = 0; i < _chunk.Length; i++)
            {
                if (_position >= samples.Length && loop && samples.Length > 0) _position = 0;
                _chunk[i] = _position < samples.Length ? samples[_position] : 0f;
                _position++;
            }
            fixed (float* data = _chunk) Raylib.UpdateAudioStream(_stream, data, ChunkFrames);
        }
    }

    private void SetVolume(float volume)
    {
        if (volume == _volume) return;
        _volume = volume;
        Raylib.SetAudioStreamVolume(_stream, Math.Clamp(volume, 0f, 1f));
    }

    public override void Dispose() => Raylib.UnloadAudioStream(_stream);
}
