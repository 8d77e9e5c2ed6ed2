/*
 * Computes every clip sample by sample in the constructor and exposes the results as read-only
 * properties. Tone, sweep and arpeggio clips are pure functions of their arguments, while
 * footsteps and the crash also draw on one shared noise state. That state starts from a fixed
 * seed, so each new bank holds the same samples as long as the noisy clips are built in the same
 * order.
 */
namespace YelkRun.Shared;

/// <summary>
/// The run scene's sounds, synthesised as samples when the scene is built, so no sound files are shipped.
/// </summary>
internal sealed class SoundBank
{
    /// <summary>
    /// Samples per second; tones must stay below half of this, 11025 Hz, and the highest used here
    /// is 3136 Hz.
    /// </summary>
    private const int Rate = 22050;

    /// <summary>
    /// Must not be zero: the shifts and XORs in Noise would then return zero forever.
    /// </summary>
    private uint _noise = 0x9E3779B9u;

    public SoundBank()
    {
        Footsteps = [Step("Footstep 1", 0.9f), Step("Footstep 2", 1.0f), Step("Footstep 3", 1.12f), Step("Footstep 4", 0.8f)];
        Ready = Tone("Countdown", 0.18f, [660f], 0.5f);
        Go = Tone("Go", 0.45f, [880f, 1320f], 0.45f);
        Crash = CrashSound();
        Coin = Tone("Coin", 0.16f, [1318.5f, 1975.5f], 0.35f);
        PowerUp = Sweep("Power-up", 0.4f, 440f, 1320f, 0.4f);
        Sparkle = Arpeggio("Sparkle", [1568f, 2093f, 2637f, 3136f], 0.07f, 0.4f);
    }

    public AudioClip[] Footsteps { get; }
    public AudioClip Ready { get; }
    public AudioClip Go { get; }
    public AudioClip Crash { get; }
    public AudioClip Coin { get; }
    public AudioClip PowerUp { get; }
    public AudioClip Sparkle { get; }

    /// <summary>
    /// Advances the shared state by one xorshift step and maps it from the uint range to -1..1.
    /// </summary>
    private float Noise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }

    private AudioClip Step(string name, float pitch)
    {
        // 0.07 s gives 1543 samples, by whose end the decay has fallen to about exp(-4.2), or
        // 0.015.
        var samples = new float[(int)(Rate * 0.07f)];
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            // A soft thud: filtered noise with a quick decay, pitched by how hard the filter follows.
            low += (Noise() - low) * 0.25f * pitch;
            samples[i] = low * MathF.Exp(-t * 60f) * 0.8f;
        }
        return new AudioClip(name, Rate, samples);
    }

    /// <summary>
    /// Needs at least one frequency, because the sum is divided by their count to keep the mix
    /// within the volume.
    /// </summary>
    private static AudioClip Tone(string name, float seconds, float[] frequencies, float volume)
    {
        var samples = new float[(int)(Rate * seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            // Rises over 5 ms to avoid a click at the start, then decays to exp(-6), about 0.0025,
            // at the end whatever the length.
            var envelope = MathF.Min(1f, t * 200f) * MathF.Exp(-t * 6f / seconds);
            var value = 0f;
            foreach (var frequency in frequencies) value += MathF.Sin(MathF.Tau * frequency * t);
            samples[i] = value / frequencies.Length * envelope * volume;
        }
        return new AudioClip(name, Rate, samples);
    }

    /// <summary>A tone gliding from one pitch to another: the phase is summed so the glide has no clicks.</summary>
    private static AudioClip Sweep(string name, float seconds, float from, float to, float volume)
    {
        var samples = new float[(int)(Rate * seconds)];
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var frequency = from + (to - from) * (t / seconds);
            phase += MathF.Tau * frequency / Rate;
            // Fades in over about 3 ms and out over the last 1/12 s, reaching silence as the clip
            // ends.
            var envelope = MathF.Min(1f, t * 300f) * MathF.Min(1f, (seconds - t) * 12f);
            // The overtone can lift the sum to at most 1.25, which the factor 0.8 brings back to
            // the volume.
            samples[i] = (MathF.Sin(phase) + 0.25f * MathF.Sin(2f * phase)) * envelope * volume * 0.8f;
        }
        return new AudioClip(name, Rate, samples);
    }

    /// <summary>Quick rising notes, each ringing on under the next.</summary>
    private static AudioClip Arpeggio(string name, float[] notes, float noteSeconds, float volume)
    {
        // Four notes of 0.07 s plus a 0.3 s tail make 0.58 s, so the last note, starting at 0.21
        // s, still has time to fade.
        var samples = new float[(int)(Rate * (noteSeconds * notes.Length + 0.3f))];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var value = 0f;
            for (var n = 0; n < notes.Length; n++)
            {
                var since = t - n * noteSeconds;
                // Notes start in array order, so once one has not begun, none after it has either.
                if (since < 0f) break;
                value += MathF.Sin(MathF.Tau * notes[n] * since) * MathF.Min(1f, since * 400f) * MathF.Exp(-since * 9f);
            }
            // With four notes the decaying levels add up to at most about 1 + 0.53 + 0.28 + 0.15 =
            // 1.97, so halving keeps the sum within the volume.
            samples[i] = value / 2f * volume;
        }
        return new AudioClip(name, Rate, samples);
    }

    private AudioClip CrashSound()
    {
        var samples = new float[(int)(Rate * 0.7f)];
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            low += (Noise() - low) * 0.35f;
            // The pitch falls at twice the rate the 40 suggests, since the phase holds t squared:
            // from 90 Hz to 90 - 80 × 0.7 = 34 Hz at the end.
            var thump = MathF.Sin(MathF.Tau * (90f - 40f * t) * t) * MathF.Exp(-t * 5f);
            samples[i] = (low * MathF.Exp(-t * 7f) * 0.7f + thump * 0.6f) * 0.9f;
        }
        return new AudioClip("Crash", Rate, samples);
    }
}
