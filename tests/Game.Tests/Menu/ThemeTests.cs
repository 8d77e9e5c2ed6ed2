/*
 * Checks the seasonal side of the game: themes by date, sky and fog, holiday decorations,
 * background music and the section triggers of a run. Menu tests pass a date and a save to
 * MenuWorld and read the finished main menu. Run tests open an ordinary menu first, then
 * LoadRunScene replaces it with a small scene put together from SaveHolder, Themes, Music and
 * Section. The inputs there are the day value of the save and the holday and sopky flags of the
 * HoildayManager.
 */
using YelkRun.Engine.Audio;
using YelkRun.Engine.Effects;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Physics;
using YelkRun.Engine.Rendering;
using YelkRun.Engine.Runtime;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class ThemeTests
{
    private static readonly DateTime Halloween = new(2025, 10, 31);
    private static readonly DateTime Winter = new(2025, 12, 20);

    private static readonly AudioClip[] Normal = { Clip("normal A"), Clip("normal B") };
    private static readonly AudioClip[] Spooky = { Clip("spooky") };

    /// <summary>
    /// Half a second of silence: SampleRate / 2 samples, short enough for a test to play past the
    /// end.
    /// </summary>
    private static AudioClip Clip(string name) => new(name, ProceduralMusic.SampleRate, new float[ProceduralMusic.SampleRate / 2]);

    /// <summary>
    /// Both seasons are checked at their last day and the day after: 2 November is still spooky and
    /// 3 November is not. The holiday season runs over the year end, from December to 6 January.
    /// </summary>
    [Theory]
    [InlineData("2025-10-20", false, true)]
    [InlineData("2025-11-02", false, true)]
    [InlineData("2025-11-03", false, false)]
    [InlineData("2025-12-01", true, false)]
    [InlineData("2026-01-06", true, false)]
    [InlineData("2026-01-07", false, false)]
    public void The_date_decides_the_scene_themes(string date, bool holiday, bool spooky) =>
        Assert.Equal(new HolidayTheme(holiday, spooky), HolidayTheme.ForDate(DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// Fog needs both the spooky season and a night run: 31 October by day has none, and neither
    /// does a night in June.
    /// </summary>
    [Theory]
    [InlineData("2025-06-15", true, false)]
    [InlineData("2025-06-15", false, false)]
    [InlineData("2025-10-31", true, false)]
    [InlineData("2025-10-31", false, true)]
    public void The_sky_follows_the_run_choice_and_spooky_nights_bring_fog(string date, bool day, bool fog)
    {
        using var menu = new MenuWorld(save => save.day = day,
            today: DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture));
        var rendering = menu.World.Rendering;

        Assert.Same(day ? SkyArt.DaySky : SkyArt.NightSky, rendering.Skybox);
        Assert.Equal(day ? SkyArt.DaySun : SkyArt.NightSun, menu.Get<Light>("Sun").Color);
        Assert.Equal(fog, rendering.FogEnabled);
        if (!fog) return;
        Assert.Equal(FogMode.Exponential, rendering.FogMode);
        Assert.Equal(0.1f, rendering.FogDensity);
        Assert.Equal(SkyArt.SpookyFog, rendering.FogColor);
    }

    /// <summary>
    /// Both rows use the same winter date, so only the run choice differs: the decorations stand
    /// either way, while xmass is true just for the night run.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    public void Holiday_decorations_stand_in_season_and_fireworks_belong_to_night_runs(bool night, bool decorations, bool fireworks)
    {
        using var menu = new MenuWorld(save => save.day = !night, today: Winter);

        Assert.Equal(decorations, menu.Shown("HolidayDecorations"));
        // A missing manager gives null, which equals neither true nor false, so the check also
        // proves that one is registered.
        Assert.Equal(fireworks, HoildayManager.hoildayManager?.xmass);
    }

    [Fact]
    public void Out_of_season_the_holiday_decorations_hide()
    {
        using var menu = new MenuWorld();

        Assert.False(menu.Shown("HolidayDecorations"));
        Assert.False(HoildayManager.hoildayManager?.xmass);
    }

    [Theory]
    [InlineData("2025-06-15", false)]
    [InlineData("2025-10-31", false)]
    public void The_menu_plays_from_the_normal_list_even_in_the_spooky_season(string date, bool spooky)
    {
        using var menu = new MenuWorld(save => save.day = false,
            today: DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture));
        var music = menu.Get<MusicManager>("MusicManager");

        Assert.Equal(spooky, music.spooky);
        Assert.Contains(music.audioSource?.Clip, music.normalBackGroundClips);
        Assert.True(music.audioSource?.IsPlaying);
        Assert.Contains("not setting spooky", menu.LogLines.Messages);
    }

    /// <summary>
    /// The sopky flag alone decides: with it set, day and night give the same result. The holiday
    /// flag is on in each row, so it does not bring or block spooky music.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    public void The_run_scene_plays_spooky_music_in_a_spooky_scene_by_day_or_night(bool sopky, bool day, bool spooky)
    {
        using var menu = new MenuWorld();
        MusicManager? music = null;
        LoadRunScene(menu, world =>
        {
            SaveHolder(world, day);
            Themes(world, holday: true, sopky);
            music = Music(world);
        });

        Assert.Equal(spooky, music?.spooky);
        Assert.Contains(music?.audioSource?.Clip, spooky ? Spooky : Normal);
        Assert.Contains(spooky ? "setting spooky playing sound" : "not setting spooky", menu.LogLines.Messages);
    }

    [Fact]
    public void A_new_clip_of_the_same_list_follows_when_one_ends()
    {
        using var menu = new MenuWorld();
        MusicManager? music = null;
        LoadRunScene(menu, world =>
        {
            SaveHolder(world, day: false);
            Themes(world, holday: false, sopky: true);
            music = Music(world);
        });
        var source = music?.audioSource ?? throw new InvalidOperationException();

        for (var clip = 0; clip < 4; clip++)
        {
            // Each step of 0.55 s runs past the end of the 0.5 s clip, so playing on afterwards
            // means that a new clip was started.
            menu.Loop.StepSeconds(0.55);
            Assert.True(source.IsPlaying);
            Assert.Same(Spooky[0], source.Clip);
        }
    }

    [Fact]
    public void The_run_music_without_holiday_flags_reports_it_and_plays_normal_music()
    {
        using var menu = new MenuWorld();
        // The menu scene had its own holiday manager, so this error also shows that its
        // registration does not outlast the scene.
        menu.Host.ExpectError("No hoildayManager set");
        MusicManager? music = null;
        LoadRunScene(menu, world =>
        {
            SaveHolder(world, day: true);
            music = Music(world);
        });

        Assert.Contains("Code 8:  line 25: No hoildayManager set (Start)", menu.LogLines.Errors);
        // The template is not under Errors, so an entry on this path was added to the panel at run
        // time.
        Assert.Equal("Code 8:  line 25: No hoildayManager set (Start)", menu.Get<Label>("Errors/ErrorEntry/Text").Text);
        Assert.Contains(music?.audioSource?.Clip, Normal);
    }

    /// <summary>
    /// Decorations follow sopky alone; fireworks follow holidayNight, which sets the holiday flag
    /// and the night run together. The third row shows that the two do not exclude each other.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, true, true)]
    public void Entering_a_section_shows_its_spooky_decorations_and_night_fireworks(bool sopky, bool holidayNight, bool decorations,
        bool fireworks)
    {
        using var menu = new MenuWorld();
        SectionEnter? section = null;
        Collider? player = null;
        LoadRunScene(menu, world =>
        {
            SaveHolder(world, day: !holidayNight);
            Themes(world, holday: holidayNight, sopky);
            section = Section(world, withDecorations: true);
            player = world.CreateObject("Player").AddComponent<Collider>();
            player.GameObject.Tag = "Player";
        });
        var target = section ?? throw new InvalidOperationException();
        Assert.False(target.spoockyGameObjectsToEnable[0].ActiveSelf);

        target.RunTrigger(TriggerPhase.Enter, player ?? throw new InvalidOperationException());

        Assert.Equal(decorations, target.spoockyGameObjectsToEnable[0].ActiveSelf);
        Assert.Equal(fireworks, target.fireWorks?.ActiveSelf);
        Assert.Equal(fireworks, target.fireWorks?.GetComponent<Fireworks>()?.IsActiveAndEnabled);
    }

    [Fact]
    public void Only_the_player_sets_off_a_section_and_a_bare_spooky_section_hides_its_trigger()
    {
        using var menu = new MenuWorld();
        SectionEnter? decorated = null;
        SectionEnter? bare = null;
        Collider? coin = null;
        LoadRunScene(menu, world =>
        {
            SaveHolder(world, day: false);
            Themes(world, holday: true, sopky: true);
            decorated = Section(world, withDecorations: true);
            bare = Section(world, withDecorations: false);
            coin = world.CreateObject("Coin").AddComponent<Collider>();
        });

        // The coin has no Player tag, so nothing appears although the flags and the night would
        // allow both effects.
        decorated?.RunTrigger(TriggerPhase.Enter, coin ?? throw new InvalidOperationException());

        Assert.False(decorated?.spoockyGameObjectsToEnable[0].ActiveSelf);
        Assert.False(decorated?.fireWorks?.ActiveSelf);
        // No trigger ran for this section: with an empty decoration list in a spooky scene it
        // hides its object during start-up.
        Assert.False(bare?.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The first manager keeps the registration, and the later one goes with its whole object.
    /// </summary>
    [Fact]
    public void A_second_holiday_manager_in_a_scene_removes_its_object()
    {
        using var menu = new MenuWorld();
        HoildayManager? first = null;
        HoildayManager? second = null;
        LoadRunScene(menu, world =>
        {
            SaveHolder(world, day: true);
            first = Themes(world, holday: true, sopky: false);
            second = Themes(world, holday: false, sopky: true);
        });

        Assert.Same(first, HoildayManager.hoildayManager);
        Assert.False(second.IsLive());
        Assert.DoesNotContain(second?.GameObject, menu.World.Objects);
    }

    /// <summary>
    /// Registers the scene again under the run scene's id, so build is used in place of the empty
    /// scene from MenuWorld. After it returns, the objects exist and have had a frame to start.
    /// </summary>
    private static void LoadRunScene(MenuWorld menu, Action<World> build)
    {
        menu.World.Scenes.Register(GameScenes.Game, GameScenes.GameName, build);
        menu.World.Scenes.LoadScene(GameScenes.Game);
        menu.Step();
    }

    private static void SaveHolder(World world, bool day)
    {
        var holder = world.CreateObject("Save");
        holder.Tag = "Save";
        holder.AddComponent<SaveManager>().day = day;
    }

    /// <summary>
    /// The flags are set after the component is attached, but still inside the scene callback and
    /// so before the creation steps run.
    /// </summary>
    private static HoildayManager Themes(World world, bool holday, bool sopky)
    {
        var themes = world.CreateObject("HoildayManager").AddComponent<HoildayManager>();
        (themes.holday, themes.sopky) = (holday, sopky);
        return themes;
    }

    /// <summary>
    /// The names Errors and ErrorEntry form the path by which the missing-manager test finds the
    /// reported entry.
    /// </summary>
    private static MusicManager Music(World world)
    {
        var holder = world.CreateObject("Music");
        var music = holder.AddComponent<MusicManager>();
        music.audioSource = holder.AddComponent<AudioSource>();
        (music.normalBackGroundClips, music.spookyBackGroundClips) = (Normal, Spooky);
        var errors = world.CreateObject("Errors");
        errors.SetActive(false);
        var entry = world.CreateTemplate("ErrorEntry");
        world.CreateObject("Text", entry.Transform).AddComponent<Label>();
        (music.errorMenu, music.errorPefabe) = (errors, entry);
        return music;
    }

    /// <summary>
    /// Without decorations the list stays empty, which is the bare case; the fireworks are present
    /// either way. Both kinds of child start inactive, so a test can see them being switched on.
    /// </summary>
    private static SectionEnter Section(World world, bool withDecorations)
    {
        var trigger = world.CreateObject("SectionTrigger");
        var section = trigger.AddComponent<SectionEnter>();
        if (withDecorations)
        {
            var pumpkin = world.CreateObject("Pumpkin", trigger.Transform);
            pumpkin.SetActive(false);
            section.spoockyGameObjectsToEnable.Add(pumpkin);
        }
        var fireworks = world.CreateObject("Fireworks", trigger.Transform);
        fireworks.AddComponent<Fireworks>();
        fireworks.SetActive(false);
        section.fireWorks = fireworks;
        return section;
    }
}
