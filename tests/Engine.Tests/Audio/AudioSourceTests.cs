using YelkRun.Engine.Audio;

namespace YelkRun.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void A_source_plays_for_its_clips_length_loops_until_stopped_and_stops_when_hidden()
    {
        AudioSource? beep = null;
        AudioSource? music = null;
        using var test = new TestWorld(world =>
        {
            beep = world.CreateObject("Beep").AddComponent<AudioSource>();
            beep.Clip = new AudioClip("beep", 1000, new float[500]);
            var holder = world.CreateObject("Music");
            music = holder.AddComponent<AudioSource>();
            music.Clip = new AudioClip("tune", 1000, new float[100]);
            music.Loop = true;
            music.PlayOnAwake = true;
            holder.SetActive(false);
        });
        test.Step();
        Assert.False(music!.IsPlaying);

        beep!.Play();
        music.GameObject.SetActive(true);
        test.Step(29);
        Assert.True(beep.IsPlaying && music.IsPlaying);
        test.Step(2);
        Assert.False(beep.IsPlaying);
        Assert.True(music.IsPlaying);

        music.GameObject.SetActive(false);
        Assert.False(music.IsPlaying);
        Assert.Equal(1, beep.PlayCount);
    }
}
