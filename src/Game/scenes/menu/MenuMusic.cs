/*
 * Creates the music object: an AudioSource at volume 0.6 and a MusicManager that is given this
 * source, the theme manager and two sets of clips. ToArray generates every track during Build, so
 * that cost falls here and not at playback.
 */
using YelkRun.Platform.Audio;

namespace YelkRun;

/// <summary>The object that carries the menu's music player, with the generated normal and spooky tracks.</summary>
internal static class MenuMusic
{
    public static (GameObject Holder, MusicManager Player) Build(World world, HoildayManager themes)
    {
        var holder = world.CreateObject("MusicManager");
        var source = holder.AddComponent<AudioSource>();
        source.Volume = 0.6f;
        var player = holder.AddComponent<MusicManager>();
        player.audioSource = source;
        player.hoildayManager = themes;
        player.normalBackGroundClips = ProceduralMusic.NormalTracks().Select(ToClip).ToArray();
        player.spookyBackGroundClips = ProceduralMusic.SpookyTracks().Select(ToClip).ToArray();
        return (holder, player);
    }

    private static AudioClip ToClip(MusicTrack track) => new(track.Name, track.SampleRate, track.Samples);
}
