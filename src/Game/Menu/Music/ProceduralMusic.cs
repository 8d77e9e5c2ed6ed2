/*
 * Turns each recipe into a buffer of samples by adding notes and drum hits on top of one another,
 * then scaling the sum to a fixed peak. The public methods read lazily made lists, which
 * ComposeAll fills by running Compose for each recipe in parallel. Compose walks bar by bar
 * through pad, bass, drums and lead, and passes times in seconds to the Add methods, which convert
 * them to sample positions. One seeded random source per track serves both the lead and the hi-hat
 * noise, so the order and number of draws are part of the tune.
 */
namespace YelkRun.Menu.Music;

/// <summary>
/// Composes the game's background music in code, so no recording needs a licence: a bass, a chord pad, a lead
/// melody drawn from the chord tones and, in the bright tracks, a kick and a hi-hat. The same recipe always
/// gives the same samples.
/// </summary>
public static class ProceduralMusic
{
    public const int SampleRate = 22050;

    /// <summary>
    /// Semitones above the root for the seven scale degrees; Note relies on there being exactly
    /// seven.
    /// </summary>
    private static readonly int[] MajorScale = { 0, 2, 4, 5, 7, 9, 11 };
    private static readonly int[] MinorScale = { 0, 2, 3, 5, 7, 8, 10 };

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
    /// Must stay a power of two, because Sine wraps its index with TableSize - 1 as a bit mask.
    /// </summary>
    private const int TableSize = 4096;
    private static readonly float[] SineTable = Enumerable.Range(0, TableSize)
        .Select(static i => MathF.Sin(2f * MathF.PI * i / TableSize)).ToArray();

    // Composing takes a good part of a second; the tracks never change, so each is made once per process.
    private static readonly Lazy<IReadOnlyList<MusicTrack>> Normal = new(() => ComposeAll(NormalRecipes));
    private static readonly Lazy<IReadOnlyList<MusicTrack>> Spooky = new(() => ComposeAll(SpookyRecipes));

    public static IReadOnlyList<MusicTrack> NormalTracks() => Normal.Value;

    public static IReadOnlyList<MusicTrack> SpookyTracks() => Spooky.Value;

    private static IReadOnlyList<MusicTrack> ComposeAll(TrackRecipe[] recipes)
    {
        var tracks = new MusicTrack[recipes.Length];
        // Each run writes only its own slot and has its own buffer and random source, so no lock
        // is needed and the tracks keep the order of the recipes.
        Parallel.For(0, recipes.Length, i => tracks[i] = Compose(recipes[i]));
        return tracks;
    }

    internal static MusicTrack Compose(TrackRecipe recipe)
    {
        var beat = 60f / recipe.BeatsPerMinute;
        // Four beats to a bar, plus half a second of room at the end. At 124 beats per minute a
        // beat is about 0.484 s, so 16 bars last about 31 s.
        var samples = new float[(int)(recipe.Bars * 4 * beat * SampleRate) + SampleRate / 2];
        var scale = recipe.Minor ? MinorScale : MajorScale;
        var random = new SystemRandomSource(recipe.Seed);
        var melodyDegree = 0;

        for (var bar = 0; bar < recipe.Bars; bar++)
        {
            var barStart = bar * 4 * beat;
            var chord = recipe.ChordDegrees[bar % recipe.ChordDegrees.Length];
            // Maps a scale degree to a MIDI note, moving an octave for each seven degrees. DivRem
            // rounds toward zero, so a negative remainder needs one octave less: degree -1 gives
            // step -1, octave -1 and scale entry 6, which in major is 11 - 12, one semitone under
            // the root.
            int Note(int degree, int octave) =>
                recipe.RootNote + 12 * (octave + Math.DivRem(degree, 7, out var step) + (step < 0 ? -1 : 0)) +
                scale[(step + 7) % 7];

            // Stacks every other scale degree into a triad: chord 0 on root 60 in major gives 60,
            // 64 and 67.
            for (var third = 0; third < 3; third++)
                AddNote(samples, barStart, 4 * beat, Note(chord + 2 * third, 0), Waveform.Triangle, 0.06f, 0.3f, 0f);

            for (var b = 0; b < 4; b++)
            {
                // The bass plays the chord's root two octaves down, and its fifth on the third
                // beat.
                AddNote(samples, barStart + b * beat, beat * 0.9f, Note(chord + (b == 2 ? 4 : 0), -2), Waveform.Sine, 0.22f,
                    0.02f, 0f);
                if (!recipe.Drums) continue;
                if (b % 2 == 0) AddKick(samples, barStart + b * beat);
                // The hat draws one random number per sample, so changing its length also changes
                // the melody that follows.
                AddHat(samples, barStart + (b + 0.5f) * beat, random);
            }

            var steps = recipe.Drums ? 8 : 4;
            var stepLength = 4 * beat / steps;
            for (var s = 0; s < steps; s++)
            {
                // About one step in five is a rest, and it leaves the melody where it was.
                if (random.Range(0f, 1f) < 0.2f) continue;
                melodyDegree = Math.Clamp(melodyDegree + random.Range(-2, 3), -3, 9);
                // The first step of a bar takes a chord tone; the others follow the random walk,
                // which moves on even when its value isn't used here.
                var degree = s == 0 ? chord + 2 * random.Range(0, 3) : melodyDegree;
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
        // Cycles per sample, with note 69 at 440 Hz. Note 60 is about 261.6 Hz, or 0.0119 cycles
        // per sample.
        var step = 440f * MathF.Pow(2f, (midiNote - 69) / 12f) / SampleRate;
        var first = (int)(start * SampleRate);
        // Cuts the note at the end of the buffer; a count of zero or less adds nothing.
        var count = Math.Min((int)(length * SampleRate), buffer.Length - first);
        var attackSamples = Math.Max(1f, attack * SampleRate);
        var release = Math.Max(1f, count / 4f);
        var vibratoStep = vibrato / SampleRate;
        var phase = 0f;
        var vibratoPhase = 0f;
        for (var i = 0; i < count; i++)
        {
            var wobble = 1f;
            if (vibrato > 0f)
            {
                vibratoPhase = Wrap(vibratoPhase + vibratoStep);
                wobble += 0.01f * Sine(vibratoPhase);
            }
            phase = Wrap(phase + step * wobble);
            // Fades in over the attack and out over the last quarter, so the note doesn't click at
            // its ends. Both divisors are at least 1.
            var envelope = Math.Min(1f, i / attackSamples) * Math.Min(1f, (count - i) / release);
            buffer[first + i] += Oscillator(wave, phase) * envelope * gain;
        }
    }

    /// <summary>
    /// Takes off one cycle at most, so a step must stay below 1.
    /// </summary>
    private static float Wrap(float cycle) => cycle >= 1f ? cycle - 1f : cycle;

    private static float Sine(float cycle) => SineTable[(int)(cycle * TableSize) & (TableSize - 1)];

    private static float Oscillator(Waveform wave, float cycle) => wave switch
    {
        Waveform.Sine => Sine(cycle),
        Waveform.Triangle => 4f * MathF.Abs(cycle - 0.5f) - 1f,
        _ => cycle < 0.5f ? 0.6f : -0.6f,
    };

    private static void AddKick(float[] buffer, float start)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min(SampleRate / 6, buffer.Length - first);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            // The pitch drops from 140 Hz toward 50 Hz. Adding to the phase, instead of computing
            // it from t, keeps the wave unbroken as the pitch falls.
            phase = Wrap(phase + (50f + 90f * MathF.Exp(-t * 30f)) / SampleRate);
            buffer[first + i] += Sine(phase) * MathF.Exp(-t * 18f) * 0.35f;
        }
    }

    private static void AddHat(float[] buffer, float start, IRandomSource random)
    {
        var first = (int)(start * SampleRate);
        var count = Math.Min(SampleRate / 30, buffer.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            buffer[first + i] += (random.Range(0f, 1f) * 2f - 1f) * MathF.Exp(-t * 90f) * 0.05f;
        }
    }

    /// <summary>
    /// Summed voices can exceed 1, so the whole track is scaled by one factor, which keeps their
    /// balance. A silent buffer is left alone to avoid dividing by zero.
    /// </summary>
    private static void Normalize(float[] samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples) loudest = Math.Max(loudest, Math.Abs(sample));
        if (loudest <= 0f) return;
        var scale = peak / loudest;
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }
}
