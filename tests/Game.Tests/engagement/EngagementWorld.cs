using YelkRun.Platform.Device;
using YelkRun.Platform.Diagnostics;
using YelkRun.Platform.Localization;
using YelkRun.Platform.Runtime;
using YelkRun.Testing;
using YelkRun.Tests.Menu;

namespace YelkRun.Tests.Engagement;

/// <summary>
/// A headless world on its own data folder with a fixed wall clock, the shipped string tables and one scene (the
/// real menu unless a test builds its own). <see cref="Restart"/> starts the game again on the same folder, later.
/// </summary>
internal sealed class EngagementWorld : IDisposable
{
    public static readonly DateTime Morning = new(2025, 3, 2, 14, 3, 7);

    private readonly Action<World>? _scene;
    private readonly Action<SaveManager>? _arrangeSave;
    private readonly Options _options;

    public sealed record Options
    {
        public DeviceInfo? Device { get; init; }
        public IRandomSource? Random { get; init; }
        public LocalizationService? Localization { get; init; }
        /// <summary>The reminder question's answer already given; null leaves it unanswered.</summary>
        public bool? ReminderAnswer { get; init; } = false;
        public Func<World, YelkRun.Platform.Services.IGameServices>? Services { get; init; }
    }

    public EngagementWorld(Action<World>? scene = null, Action<SaveManager>? arrangeSave = null, DateTime? now = null,
        Options? options = null, Action<string>? prepare = null)
    {
        _scene = scene;
        _arrangeSave = arrangeSave;
        _options = options ?? new Options();
        WallClock = new FixedWallClock(new DateTimeOffset(now ?? Morning, TimeSpan.Zero));
        Directory.CreateDirectory(DataFolder);
        if (_options.ReminderAnswer is { } granted) ReminderQuestion.Answer(DataFolder, granted);
        // A player who answered the advertising consent form on an earlier launch: no form covers the menu.
        File.WriteAllText(Path.Combine(DataFolder, "consent.json"), "{\"version\":1,\"answer\":\"consented\"}");
        prepare?.Invoke(DataFolder);
        Loop = Open();
    }

    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "yelkrun-tests", Guid.NewGuid().ToString("N"));
    public FixedWallClock WallClock { get; }
    public MemoryLogSink LogLines { get; } = new();
    public HeadlessLoop Loop { get; private set; }
    public World World => Loop.World;
    public IEnumerable<string> Messages => LogLines.Messages;

    /// <summary>Ends this run of the game and starts it again on the same data folder, after the given time.</summary>
    public void Restart(TimeSpan later)
    {
        World.Quit();
        Loop.Step();
        Loop.Dispose();
        WallClock.Now += later;
        LogLines.Clear();
        Loop = Open();
    }

    public void Step(int frames = 1) => Loop.Step(frames);

    /// <summary>The live object of this name, active or not.</summary>
    public GameObject Named(string name) => World.Objects.Single(o => o.Name == name && !o.IsDestroyed);

    public T Get<T>(string name) where T : class =>
        Named(name).GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on '{name}'.");

    /// <summary>Presses a button as a player would; fails when it cannot be pressed.</summary>
    public void Press(string name)
    {
        Assert.True(Get<Button>(name).Click(), $"'{name}' could not be pressed.");
        Step();
    }

    public bool Shown(string name) => Named(name).ActiveInHierarchy;

    public void StepSeconds(double seconds) => Loop.StepSeconds(seconds);

    private HeadlessLoop Open()
    {
        GameRegistrations.Reset();
        var log = new Log();
        log.AddSink(LogLines);
        var world = new World(new WorldOptions
        {
            DataFolder = DataFolder, Log = log, WallClock = WallClock, Device = _options.Device ?? MenuWorld.Desktop,
            Random = _options.Random ?? new SystemRandomSource(7),
            Localization = _options.Localization ?? MenuWorld.ShippedLocalization(),
            Services = _options.Services,
        });
        GameRegistrations.ResetWhenEnded(world);
        var loop = new HeadlessLoop(world);
        world.Notifications.DeliverDue();
        world.Scenes.Register(GameScenes.MainMenu, GameScenes.MainMenuName, w =>
        {
            if (_scene is not null) _scene(w);
            else MenuScene.Build(w, MenuWorld.OrdinaryDay);
            if (w.FindWithTag("Save")?.GetComponent<SaveManager>() is { } holder) _arrangeSave?.Invoke(holder);
        });
        world.Scenes.Register(GameScenes.Game, GameScenes.GameName, static _ => { });
        world.Scenes.LoadScene(GameScenes.MainMenu);
        loop.Step();
        return loop;
    }

    public void Dispose()
    {
        Loop.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
