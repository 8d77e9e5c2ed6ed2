namespace YelkRun.Platform.Audio;

/// <summary>
/// Stand-in for the engine's audio clip until the engine's audio model is in this tree; only the members the
/// music player needs. Mono PCM samples in [-1, 1].
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length => SampleRate <= 0 ? 0f : Samples.Length / (float)SampleRate;
}
