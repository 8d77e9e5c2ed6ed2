/*
 * Checks that ProceduralMusic yields a fixed set of audible, in-range tracks and that composing
 * one recipe twice gives equal samples.
 */
namespace YelkRun.Tests.Menu;

public sealed class MusicCompositionTests
{
    [Fact]
    public void There_are_two_normal_tracks_and_one_spooky_track_of_real_music()
    {
        var normal = ProceduralMusic.NormalTracks();
        var spooky = ProceduralMusic.SpookyTracks();

        Assert.Equal(2, normal.Count);
        Assert.Single(spooky);
        foreach (var track in normal.Concat(spooky))
        {
            Assert.Equal(ProceduralMusic.SampleRate, track.SampleRate);
            Assert.InRange(track.Seconds, 20f, 60f);
            Assert.All(track.Samples, sample => Assert.InRange(sample, -1f, 1f));
            // Root mean square measures loudness: silence gives 0 and fails the lower bound, while
            // a full-scale sine gives about 0.707 and fails the upper one.
            var rms = Math.Sqrt(track.Samples.Average(sample => (double)sample * sample));
            Assert.InRange(rms, 0.05, 0.7);
        }
        // Three distinct names across both lists, so no name is shared.
        Assert.Equal(3, normal.Concat(spooky).Select(track => track.Name).Distinct().Count());
    }

    [Fact]
    public void A_recipe_always_gives_the_same_samples()
    {
        var recipe = new TrackRecipe("Check", 5, 120f, 60, false, new[] { 0, 3 }, 2, Waveform.Square, true, 0f);

        Assert.Equal(ProceduralMusic.Compose(recipe).Samples, ProceduralMusic.Compose(recipe).Samples);
    }
}
