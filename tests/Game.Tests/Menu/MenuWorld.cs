using YelkRun.Platform.Device;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Localization;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Runtime;
using YelkRun.Platform.Services;
using YelkRun.Engine.UI;
using YelkRun.Testing;

namespace YelkRun.Tests.Menu;

/// <summary>
/// A headless world on its own data folder that loads the real main menu scene (or one a test builds), with a
/// fixed device, a recording shell, the shipped string tables ready at once and a stand-in run scene.
/// <c>arrangeSave</c> plays the part of the save file: it fills the new save holder before any creation step runs.
/// <c>deviceFolder</c> is the folder of the machine's provider accounts, by default the data folder itself.
/// </summary>
internal sealed class MenuWorld : IDisposable
{
    public static readonly DeviceInfo Desktop = TestHost.TestDevice;
    public static readonly DateTime OrdinaryDay = new(2025, 6, 15);

    public MenuWorld(Action<SaveManager>? arrangeSave = null, DeviceInfo? device = null, IAndroidBridge? android = null,
        DateTime? today = null, Action<World>? scene = null, LocalizationService? localization = null,
        Func<World, IGameServices>? services = null, string? dataFolder = null, bool answeredConsent = true,
        string? deviceFolder = null)
    {
        Shell = new RecordingSystemShell();
        Host = GameHost.Create(new TestHostOptions
        {
            Device = device, Shell = Shell, Android = android, Localization = localization, Services = services,
            DataFolder = dataFolder,
            // A player who answered the consent form on an earlier launch: no form covers the menu.
            PrepareFolder = folder =>
            {
                if (answeredConsent) File.WriteAllText(Path.Combine(folder, "consent.json"), "{\"version\":1,\"answer\":\"consented\"}");
            },
        });
        var world = Host.World;
        if (services is not null) ProviderStandIns.Install(world, deviceFolder ?? Host.DataFolder);
        world.Scenes.Register(GameScenes.MainMenu, GameScenes.MainMenuName, w =>
        {
            if (scene is not null) scene(w);
            else MenuScene.Build(w, today ?? OrdinaryDay);
            var holder = w.FindWithTag("Save")?.GetComponent<SaveManager>();
            if (holder is not null) arrangeSave?.Invoke(holder);
        });
        world.Scenes.Register(GameScenes.Game, "Game", static _ => { });
        world.Scenes.LoadScene(GameScenes.MainMenu);
        Loop.Step();
    }

    public TestHost Host { get; }
    public MemoryLogSink LogLines => Host.LogLines;
    public RecordingSystemShell Shell { get; }
    public HeadlessLoop Loop => Host.Loop;
    public World World => Host.World;
    public LocalizationService Localization => World.Localization;
    public string DataFolder => Host.DataFolder;

    public SaveManager Save => SaveManager.saveManager ?? throw new InvalidOperationException("No save holder registered.");

    public MainMenuFunction Menu => MainMenuFunction.menuFunction ?? throw new InvalidOperationException("No menu registered.");

    public static TheoryData<string> LocaleCodes => new(GameLocales.Locales.Select(locale => locale.Code));

    public static IReadOnlyList<StringTable> ShippedTables() => GameLocales.ShippedTables();

    public static LocalizationService ShippedLocalization() => GameLocales.Ready();

    /// <summary>Distinct font assets named after the fields they go into, so a test sees which one was chosen.</summary>
    public static (FontAsset En, FontAsset Sp, FontAsset Fr, FontAsset Ch, FontAsset Ja) Fonts() =>
        (new("en", []), new("sp", []), new("fr", []), new("ch", []), new("ja", []));

    /// <summary>An inactive error panel and the template of one entry, whose label sits on a child.</summary>
    public static (GameObject Panel, GameObject Entry) ErrorPanel(World world)
    {
        var panel = world.CreateObject("Error Menu");
        panel.SetActive(false);
        var entry = world.CreateTemplate("Error Entry");
        world.CreateObject("Text", entry.Transform).AddComponent<Label>();
        return (panel, entry);
    }

    public static IReadOnlyList<string> EntryTexts(GameObject panel) =>
        panel.Transform.Children.Select(child => child.GameObject.GetComponentInChildren<Label>(true)!.Text).ToList();

    public void Step(int frames = 1) => Loop.Step(frames);

    public void Select(string code) =>
        Localization.SelectedLocale = Localization.AvailableLocales.FirstOrDefault(l => l.Code == code) ?? new Locale(code, code);

    /// <summary>An object by its path of names, "Panel/Child/Grandchild"; the first segment may be anywhere.</summary>
    public GameObject Find(string path)
    {
        var names = path.Split('/');
        foreach (var start in World.Objects.Where(o => o.Name == names[0] && !o.IsDestroyed))
        {
            var current = start.Transform;
            foreach (var name in names.Skip(1))
            {
                current = current?.Find(name);
            }
            if (current is not null) return current.GameObject;
        }
        throw new InvalidOperationException($"No object at '{path}'.");
    }

    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} at '{path}'.");

    /// <summary>Presses a button as a player would; fails when the button cannot be pressed.</summary>
    public void Press(string path)
    {
        Assert.True(OnMainThread(() => Get<Button>(path).Click()), $"'{path}' could not be pressed.");
        Step();
    }

    /// <summary>
    /// Runs a call as the engine runs its handlers, with the world's main-thread context current, so the awaits of an
    /// asynchronous step it starts resume in the frame loop and not on a worker thread.
    /// </summary>
    public T OnMainThread<T>(Func<T> call)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(World.Context);
        try
        {
            return call();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void OnMainThread(Action call) => OnMainThread(() =>
    {
        call();
        return true;
    });

    /// <summary>Taps the middle of an object through the pointer, as a player's finger would.</summary>
    public void Tap(string path) => PointerTaps.Tap(Loop, Find(path));

    public bool Shown(string path) => Find(path).ActiveInHierarchy;

    public void Dispose() => Host.Dispose();
}
