/*
 * Renders each recipe into one float buffer. The public methods run Compose over a recipe list;
 * Compose walks the bars, and AddNote, AddKick and AddHat add their sound onto what the buffer
 * already holds, with AddNote taking its wave from Oscillator. Normalize must come last, since it
 * scales the finished mix. One seeded Random serves hats and melody alike, so an added or moved
 * draw changes the random values after it.
 */
namespace YelkRun;

/// <summary>
/// Composes the game's background music in code, so no recording needs a licence: a bass, a chord pad, a lead
/// melody drawn from the chord tones and, in the bright tracks, a kick and a hi-hat. The same recipe always
/// gives the same samples.
/// </summary>
public static class ProceduralMusic
{
    public const int SampleRate = 22050;

    /// <summary>
    /// Semitones above the root for the seven scale degrees; Note relies on the length being 7.
    /// </summary>
    private static readonly int[] MajorScale = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] MinorScale = { 0, 2, 3, 5, 7, 8, 10 };

    /// <summary>
    /// The chord lists count scale degrees from 0: in major, 0, 4, 5, 3 is the I, V, vi, IV
    /// progression, one chord a bar, repeated.
    /// </summary>
    private static readonly TrackRecipe[] NormalRecipes =
    {
        new("Sunny Sprint", 11, 124f, 60, false, new[] { 0, 4, 5, 3 }, 16, Waveform.Square, true, 0f),
        new("Meadow Dash", 23, 112f, 62, false, new[] { 0, 5, 3, 4 }, 16, Waveform.Triangle, true, 0f),
    };

    private static readonly TrackRecipe[] SpookyRecipes =
    {
        new("Hollow Night", 37, 84f, 57, true, new[] { 0, 5, 3, 4 }, 12, Waveform.Sine, false, 6f),
    };

    /// <summary>
    /// Each call composes the tracks afresh, so a caller does well to keep the result.
    /// </summary>
    public static IReadOnlyList<MusicTrack> NormalTracks() => NormalRecipes.Select(Compose).ToArray();

    public static IReadOnlyList<MusicTrack> SpookyTracks() => SpookyRecipes.Select(Compose).ToArray();

    internal static MusicTrack Compose(TrackRecipe recipe)
    {
        var beat = 60f / recipe.BeatsPerMinute;
        // Half a second is added that no note reaches: at 120 beats a minute, 16 bars take 32 s
        // and the buffer 32.5 s.
        var samples = new float[(int)(recipe.Bars * 4 * beat * SampleRate) + SampleRate / 2];
        var scale = recipe.Minor ? MinorScale : MajorScale;
        var random = new Random(recipe.Seed);
        var melodyDegree = 0;

        for (var bar = 0; bar < recipe.Bars; bar++)
        {
            var barStart = bar * 4 * beat;
            var chord = recipe.ChordDegrees[bar % recipe.ChordDegrees.Length];
            // Turns a scale degree into a MIDI note. DivRem rounds toward zero, so a negative
            // remainder takes off one octave and wraps by 7: with root 60 in major, degree -3 in
            // octave 1 gives 60 + 12 * (1 + 0 - 1) + 7 = 67. DivRem must stay left of the uses of
            // step, which it sets.
            int Note(int degree, int octave) =>
                recipe.RootNote + 12 * (octave + Math.DivRem(degree, 7, out var step) + (step < 0 ? -1 : 0)) +
                scale[(step + 7) % 7];

            for (var third = 0; third < 3; third++)
                AddNote(samples, barStart, 4 * beat, Note(chord + 2 * third, 0), Waveform.Triangle, 0.06f, 0.3f, 0f);

            for (var b = 0; b < 4; b++)
            {
                AddNote(samples, barStart + b * beat, beat * 0.9f, Note(chord + (b == 2 ? 4 : 0), -2), Waveform.Sine, 0.22f,
                    0.02f, 0f);
                if (!recipe.Drums) continue;
                if (b % 2 == 0) AddKick(samples, barStart + b * beat);
                AddHat(samples, barStart + (b + 0.5f) * beat, random);
            }

            var steps = recipe.Drums ? 8 : 4;
            var stepLength = 4 * beat / steps;
            for (var s = 0; s < steps; s++)
            {
                if (random.NextDouble() < 0.2) continue;
                // The walk moves by -2 to 2 degrees even on the bar's first step, which plays the
                // chord's root, third or fifth instead.
                melodyDegree = Math.Clamp(melodyDegree + random.Next(-2, 3), -3, 9);
                var degree = s == 0 ? chord + 2 * random.Next(0, 3) : melodyDegree;
                AddNote(samples, barStart + s * stepLength, stepLength * 0.85f, Note(degree, 1), recipe.Lead, 0.1f, 0.01f,
                    recipe.Vibrato);
            }
        }

        Normalize(samples, 0.8f);
        return new MusicTrack(recipe.Name, samples, SampleRate);
    }

    private static void AddNote(float[] buffer, float start, float length, int midiNote, Waveform wave, float gain,
        float attack, float vibrato)
    {
        var frequency = 440.0 * Math.Pow(2.0, (midiNote - 69) / 12.0);
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var release = Math.Max(1, count / 4);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = i / (double)SampleRate;
            var wobble = vibrato > 0f ? 1.0 + 0.01 * Math.Sin(2.0 * Math.PI * vibrato * t) : 1.0;
            // Summing the phase keeps the wave unbroken while vibrato bends the pitch by up to 1
            // percent.
            phase += frequency * wobble / SampleRate;
            // Rises over the attack and falls over the last quarter; both divisors are kept above
            // zero.
            var envelope = Math.Min(1.0, t / Math.Max(attack, 1e-3)) * Math.Min(1.0, (count - i) / (double)release);
            buffer[first + i] += (float)(Oscillator(wave, phase) * envelope * gain);
        }
    }

    private static double Oscillator(Waveform wave, double phase)
    {
        var cycle = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => Math.Sin(2.0 * Math.PI * cycle),
            Waveform.Triangle => 4.0 * Math.Abs(cycle - 0.5) - 1.0,
            _ => cycle < 0.5 ? 0.6 : -0.6,
        };
    }

    private static void AddKick(float[] buffer, float start)
    {
        var first = (int)(start * SampleRate);
        var count = SampleRate / 6;
        var phase = 0.0;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = i / (double)SampleRate;
            // The pitch drops from 140 Hz towards 50 Hz.
            phase += (50.0 + 90.0 * Math.Exp(-t * 30.0)) / SampleRate;
            buffer[first + i] += (float)(Math.Sin(2.0 * Math.PI * phase) * Math.Exp(-t * 18.0) * 0.35);
        }
    }

    private static void AddHat(float[] buffer, float start, Random random)
    {
        var first = (int)(start * SampleRate);
        var count = SampleRate / 30;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = i / (double)SampleRate;
            buffer[first + i] += (float)((random.NextDouble() * 2.0 - 1.0) * Math.Exp(-t * 90.0) * 0.05);
        }
    }

    private static void Normalize(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples) loudest = Math.Max(loudest, Math.Abs(sample));
        // A silent buffer has no peak to divide by.
        if (loudest <= 0f) return;
        var scale = peak / loudest;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }
}
