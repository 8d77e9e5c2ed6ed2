namespace YelkRun.Menu.Music;

/// <summary>A piece of generated music: mono PCM samples in [-1, 1] at a sample rate.</summary>
public sealed record MusicTrack(string Name, float[] Samples, int SampleRate)
{
    public float Seconds => Samples.Length / (float)SampleRate;
}
