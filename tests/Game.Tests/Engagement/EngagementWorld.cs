using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Localization;
using YelkRun.Platform.Notifications;
using YelkRun.Engine.Runtime;
using YelkRun.Testing;

namespace YelkRun.Tests.Engagement;

/// <summary>
/// The game's test host on a data folder of this fixture's, with a fixed wall clock and one scene (the real menu
/// unless a test builds its own). <see cref="Restart"/> starts the game again on the same folder, later, as a
/// player's next launch.
/// </summary>
internal sealed class EngagementWorld : IDisposable
{
    public static readonly DateTime Morning = new(2025, 3, 2, 14, 3, 7);

    private readonly Action<World>? _scene;
    private readonly Action<SaveManager>? _arrangeSave;
    private readonly Options _options;
    private TestHost _host;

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
        // A player who answered the advertising consent form on an earlier launch: no form covers the menu.
        File.WriteAllText(Path.Combine(DataFolder, "consent.json"), "{\"version\":1,\"answer\":\"consented\"}");
        prepare?.Invoke(DataFolder);
        _host = Open(_options.ReminderAnswer is { } granted ? ReminderQuestion.Json(granted) : null);
    }

    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "yelkrun-tests", Guid.NewGuid().ToString("N"));
    public FixedWallClock WallClock { get; }
    public MemoryLogSink LogLines => _host.LogLines;
    public HeadlessLoop Loop => _host.Loop;
    public World World => _host.World;
    public IEnumerable<string> Messages => LogLines.Messages;

    /// <summary>Ends this run of the game and starts it again on the same data folder, after the given time.</summary>
    public void Restart(TimeSpan later)
    {
        World.Quit();
        Loop.Step();
        _host.Dispose();
        WallClock.Now += later;
        var answers = Path.Combine(DataFolder, PermissionStore.FileName);
        _host = Open(File.Exists(answers) ? File.ReadAllText(answers) : null);
    }

    public void Step(int frames = 1) => Loop.Step(frames);

    public void StepSeconds(double seconds) => Loop.StepSeconds(seconds);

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

    /// <param name="permissions">The reminder answers the folder holds at this launch; null for none.</param>
    private TestHost Open(string? permissions)
    {
        var host = GameHost.Create(new TestHostOptions
        {
            DataFolder = DataFolder, WallClock = WallClock, Device = _options.Device, Random = _options.Random,
            Localization = _options.Localization, Services = _options.Services,
            // The game's host answers the reminder question no; this fixture's folder holds its own answers.
            PrepareFolder = folder =>
            {
                var path = Path.Combine(folder, PermissionStore.FileName);
                if (permissions is null) File.Delete(path);
                else File.WriteAllText(path, permissions);
            },
        });
        var world = host.World;
        world.Notifications.DeliverDue();
        world.Scenes.Register(GameScenes.MainMenu, GameScenes.MainMenuName, w =>
        {
            if (_scene is not null) _scene(w);
            else MenuScene.Build(w, TestHost.OrdinaryDay);
            if (w.FindWithTag("Save")?.GetComponent<SaveManager>() is { } holder) _arrangeSave?.Invoke(holder);
        });
        world.Scenes.Register(GameScenes.Game, GameScenes.GameName, static _ => { });
        world.Scenes.LoadScene(GameScenes.MainMenu);
        host.Step();
        return host;
    }

    public void Dispose()
    {
        try
        {
            _host.Dispose();
        }
        finally
        {
            try { Directory.Delete(DataFolder, recursive: true); }
            catch (IOException) { }
        }
    }
}
