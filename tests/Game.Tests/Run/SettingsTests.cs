/*
 * Checks that the saved music and sound choices reach the audio sources, the toggle and the on and
 * off icons. Music is also flipped through its toggle during a run, while footsteps are counted
 * over a stretch of running.
 */
namespace YelkRun.Tests.Run;

public sealed class SettingsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Music_follows_the_record_and_its_toggle_flips_it_in_memory(bool musicOn)
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.musicOnOff = musicOn;
        });
        var gm = run.Manager;
        var music = gm.musicManager.GetComponent<AudioSource>()!;
        Assert.Equal(musicOn, music.IsPlaying);
        Assert.Equal(musicOn, gm.musicToggle.IsOn);
        Assert.Equal(musicOn, gm.musicSpriteON.ActiveSelf);
        Assert.Equal(!musicOn, gm.musicSpriteOff.ActiveSelf);

        // Pausing and opening the settings comes first, because the toggle is to be clicked on an
        // open panel.
        gm.PauseUnPause();
        gm.SettingsMenu();
        Assert.True(gm.musicToggle.Click());
        // A music player shown for the first time starts its tune with its first frame.
        run.Step();

        Assert.Equal(!musicOn, music.IsPlaying);
        Assert.Equal(!musicOn, run.Save.musicOnOff);
        Assert.Equal(!musicOn, gm.musicSpriteON.ActiveSelf);
        Assert.Equal(1, run.Count("Music is: " + (!musicOn ? "True" : "False")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Footsteps_sound_about_every_third_of_a_second_once_steering_starts_unless_sound_is_off(bool soundOn)
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.soundEfOnOff = soundOn;
        });
        // Adds up all four foot sources, so it does not matter which of them played a given step.
        int Steps() => new[] { run.Move.foot1, run.Move.foot2, run.Move.foot3, run.Move.foot4 }.Sum(f => f.PlayCount);

        run.Seconds(2.9);
        Assert.Equal(0, Steps());
        // This ends at 6 s. With steering from about 3 s, three seconds at three steps a second
        // give about 9, and the range leaves room for the steps at either end.
        run.Seconds(3.1);
        if (soundOn) Assert.InRange(Steps(), 9, 11);
        else Assert.Equal(0, Steps());
        Assert.Equal(soundOn, run.Manager.soundSpriteOn.ActiveSelf);
        Assert.Equal(!soundOn, run.Manager.soundSpriteOff.ActiveSelf);
    }
}
