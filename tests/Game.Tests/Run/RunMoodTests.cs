/*
 * Checks how the date and the saved day or night choice set the sky, sun, fog, music and section
 * decorations. The date is passed into RunWorld, so results do not depend on the real calendar.
 * Sky and music are read right after start, while decorations are read once the runner is inside a
 * section.
 */
namespace YelkRun.Tests.Run;

public sealed class RunMoodTests
{
    /// <summary>
    /// Late October is spooky by day and night, but has fog only at night. 20 December gives
    /// fireworks only at night, and mid June gives nothing extra.
    /// </summary>
    [Theory]
    [InlineData(2025, 6, 15, true, false, false, false)]
    [InlineData(2025, 6, 15, false, false, false, false)]
    [InlineData(2025, 12, 20, true, false, false, false)]
    [InlineData(2025, 12, 20, false, false, false, true)]
    [InlineData(2025, 10, 25, true, false, true, false)]
    [InlineData(2025, 10, 25, false, true, true, false)]
    public void The_run_dresses_for_the_date_and_the_day_or_night_choice(int year, int month, int date, bool day, bool fog,
        bool spooky, bool fireworks)
    {
        using var run = new RunWorld(save => (save.hasFinishTutorial, save.day, save.musicOnOff) = (true, day, true),
            today: new DateTime(year, month, date));
        var rendering = run.World.Rendering;
        var music = run.World.FindObjectOfType<MusicManager>()!;

        Assert.Same(day ? SkyArt.DaySky : SkyArt.NightSky, rendering.Skybox);
        Assert.Equal(day ? SkyArt.DaySun : SkyArt.NightSun, rendering.Sun!.Color);
        Assert.Equal(fog, rendering.FogEnabled);
        if (fog) Assert.Equal((0.1f, SkyArt.SpookyFog), (rendering.FogDensity, rendering.FogColor));
        Assert.True(music.GameObject.ActiveInHierarchy);
        Assert.Equal(spooky, music.spooky);
        // Which clip of the list plays is left open; it only has to come from the list for the
        // season.
        Assert.Contains(music.audioSource!.Clip, spooky ? music.spookyBackGroundClips : music.normalBackGroundClips);
        Assert.True(music.audioSource.IsPlaying);

        // Three units past one track length puts the runner inside a section. Single then demands
        // exactly one active SectionEnter behind the runner.
        run.Loop.StepUntil(() => run.PlayerAt.Z > TrackBuilder.Length + 3f);
        var entered = run.World.FindObjectsOfType<SectionEnter>()
            .Single(section => section.Transform.Position.Z < run.PlayerAt.Z && section.GameObject.ActiveInHierarchy);
        Assert.Equal(fireworks, entered.fireWorks!.ActiveSelf);
        Assert.All(entered.spoockyGameObjectsToEnable, decoration => Assert.Equal(spooky, decoration.ActiveSelf));
        Assert.All(entered.spoockyGameObjectsToEnable, decoration => Assert.Equal(entered.Transform.Parent, decoration.Transform.Parent));
        Assert.Empty(run.LogLines.Errors);
    }

    [Fact]
    public void With_the_music_off_the_music_player_stays_hidden()
    {
        using var run = new RunWorld(save => (save.hasFinishTutorial, save.musicOnOff) = (true, false));
        // The player is expected to be inactive, so the search has to include inactive objects to
        // find it.
        Assert.False(run.World.FindObjectOfType<MusicManager>(includeInactive: true)!.GameObject.ActiveInHierarchy);
        Assert.Empty(run.LogLines.Errors);
    }
}
