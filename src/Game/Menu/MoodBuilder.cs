namespace YelkRun.Menu;

/// <summary>
/// The mood pieces both scenes share: the holiday flags of the date, the sky changer and the music player with the
/// generated normal and spooky tracks.
/// </summary>
internal static class MoodBuilder
{
    /// <summary>Made before the sky changer, which takes the registered holiday manager when it is created.</summary>
    public static HoildayManager Themes(World world, DateTime today)
    {
        var theme = HolidayTheme.ForDate(today);
        var themes = world.CreateObject("HoildayManager").AddComponent<HoildayManager>();
        themes.holday = theme.Holiday;
        themes.sopky = theme.Spooky;
        return themes;
    }

    public static ChangeSkyBox Sky(World world, Light sun)
    {
        var sky = world.CreateObject("SkyBox").AddComponent<ChangeSkyBox>();
        (sky.daySky, sky.nightSky, sky.sun) = (SkyArt.DaySky, SkyArt.NightSky, sun);
        (sky.dayColor, sky.nightColor, sky.fogColor) = (SkyArt.DaySun, SkyArt.NightSun, SkyArt.SpookyFog);
        return sky;
    }

    public static (GameObject Holder, MusicManager Player) Music(World world, HoildayManager themes)
    {
        var holder = world.CreateObject("MusicManager");
        var source = holder.AddComponent<AudioSource>();
        source.Volume = 0.6f;
        var player = holder.AddComponent<MusicManager>();
        player.audioSource = source;
        player.hoildayManager = themes;
        player.normalBackGroundClips = ProceduralMusic.NormalTracks().Select(ToClip).ToArray();
        player.spookyBackGroundClips = ProceduralMusic.SpookyTracks().Select(ToClip).ToArray();
        themes.musicManager = player;
        return (holder, player);
    }

    private static AudioClip ToClip(MusicTrack track) => new(track.Name, track.SampleRate, track.Samples);
}
