using System.Collections.Concurrent;
using System.Numerics;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Input;
using YelkRun.Engine.Localization;
using YelkRun.Engine.Objects;
using YelkRun.Engine.Overlays;
using YelkRun.Engine.Physics;
using YelkRun.Engine.Rendering;
using YelkRun.Engine.Storage;
using YelkRun.Engine.Timing;
using YelkRun.Engine.UI;

namespace YelkRun.Engine.Runtime;

/// <summary>
/// The root of a running game: its objects, scenes, clock, timed sequences and services. It knows no window;
/// a host (the desktop window, the headless runner or a test) drives it one <see cref="Frame"/> at a time.
/// </summary>
public sealed class World : IDisposable
{
    // The world whose code runs here: set by the world when it is made and while it runs, and flowing to the
    // tasks and threads started from there, so per-world values reach their own world.
    private static readonly AsyncLocal<World?> CurrentWorld = new();

    private readonly List<(EngineObject Target, double DueAt)> _delayedDestroys = new();

    public World(WorldOptions options)
    {
        CurrentWorld.Value = this;
        Log = options.Log ?? new Log();
        Random = options.Random ?? new SystemRandomSource();
        DataFolder = options.DataFolder;
        Device = options.Device ?? DeviceInfo.Detect();
        Preferences = new PreferenceStore(Path.Combine(DataFolder, PreferenceStore.FileName), Log);
        Clock = new Clock();
        // The one place the engine reads the system's time: a world whose host gave no wall clock.
#pragma warning disable RS0030
        WallClock = options.WallClock ?? TimeProvider.System;
#pragma warning restore RS0030
        Notices = new Notices(Clock);
        Scheduler = new Scheduler(Clock, Log);
        Context = new MainThreadContext(Log);
        Lifecycle = new Lifecycle(this, Log, Scheduler);
        Scenes = new SceneManager(this);
        Input = new InputSystem(this);
        Physics = new PhysicsWorld(this);
        Rendering = new RenderSettings();
        Screen = new ScreenInfo();
        Ui = new UiSystem(this);
        Modals = new ModalQueue(this);
        Localization = options.Localization ?? LocalizationService.Ready([]);
        Localization.Attach(Context, Log);
        Shell = options.Shell ?? new RecordingSystemShell(Log);
        ScreenCapture = new ScreenCapture(DataFolder, Log);
        foreach (var module in options.Modules) module.Install(this);
    }

    /// <summary>The world that made the running code, or null where none did.</summary>
    public static World? Current => CurrentWorld.Value;

    /// <summary>The values of this world's <see cref="PerWorld{T}"/> slots; dropped when it ends.</summary>
    internal ConcurrentDictionary<object, object?> Slots { get; } = new();

    public Log Log { get; }
    public IRandomSource Random { get; set; }
    public Clock Clock { get; }

    /// <summary>The date and time of day (holiday themes, file stamps, reminders); tests fix it.</summary>
    public TimeProvider WallClock { get; }

    /// <summary>Messages for the player that the host shows briefly; failures among them set the exit code.</summary>
    public Notices Notices { get; }
    public Scheduler Scheduler { get; }
    public MainThreadContext Context { get; }
    public SceneManager Scenes { get; }
    public InputSystem Input { get; }
    public PhysicsWorld Physics { get; }
    public RenderSettings Rendering { get; }
    public ScreenInfo Screen { get; }
    public UiSystem Ui { get; }

    /// <summary>The platform's dialogs, shown one at a time above the game's interface.</summary>
    public ModalQueue Modals { get; }

    public DeviceInfo Device { get; }
    public PreferenceStore Preferences { get; }
    public LocalizationService Localization { get; }

    /// <summary>The system browser and clipboard; the headless host records instead.</summary>
    public ISystemShell Shell { get; set; }

    /// <summary>What the host's modules registered; the world closes the disposable ones when it is disposed.</summary>
    public WorldModules Modules { get; } = new();

    public DateTime LocalNow => WallClock.GetLocalNow().DateTime;

    /// <summary>Pictures of the drawn frame asked for during a frame; the host writes them after drawing it.</summary>
    public ScreenCapture ScreenCapture { get; }

    /// <summary>The game's persistent data folder (save file, preferences, log file).</summary>
    public string DataFolder { get; }

    public bool QuitRequested { get; private set; }

    public bool HasQuit { get; private set; }

    internal Lifecycle Lifecycle { get; }

    public IReadOnlyList<GameObject> Objects => Lifecycle.Objects;

    public int BehaviourCount => Lifecycle.BehaviourCount;

    // ----- the frame -----

    /// <summary>Runs one frame: scene load, first-frame steps, input, UI pointer, physics, per-frame steps, timed sequences and tasks, destruction.</summary>
    public void Frame(float gameSeconds, float realSeconds)
    {
        if (HasQuit) return;
        using var running = new RunningHere(this);
        Clock.Advance(gameSeconds, realSeconds);
        Scenes.ApplyPendingLoad();
        Lifecycle.RunStarts();
        Input.Step();
        Modals.Step(Input);
        Ui.Step();
        Physics.Step(gameSeconds);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Scheduler.Step();
        Modules.Step();
        Context.Pump();
        DestroyDue();
        Lifecycle.FlushDestroyed();
    }

    /// <summary>Asks the application to end after this frame; the host then calls <see cref="Shutdown"/>.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs every live behaviour's quit step, once.</summary>
    public void Shutdown()
    {
        if (HasQuit) return;
        using var running = new RunningHere(this);
        try
        {
            Lifecycle.RunQuitSteps();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        finally
        {
            HasQuit = true;
        }
    }

    /// <summary>
    /// Tears down every object, kept ones included, with their disable and destroy steps (no quit steps), so
    /// registered instances of this world count as absent afterwards.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        var running = new RunningHere(this);
        try
        {
            Lifecycle.UnloadScene(includingKept: true);
        }
        finally
        {
            running.PutContextBack();
            try
            {
                Ended?.Invoke();
            }
            finally
            {
                // An ended world is current nowhere, and its per-world values are gone with it.
                CurrentWorld.Value = running.PreviousWorld == this ? null : running.PreviousWorld;
                Slots.Clear();
                Modules.Dispose();
            }
        }
    }

    /// <summary>
    /// While a world's own code runs on this thread: its synchronization context and it as the current world, with
    /// the ones before put back at the end.
    /// </summary>
    private readonly struct RunningHere : IDisposable
    {
        private readonly SynchronizationContext? _previousContext;

        public RunningHere(World world)
        {
            _previousContext = SynchronizationContext.Current;
            PreviousWorld = CurrentWorld.Value;
            SynchronizationContext.SetSynchronizationContext(world.Context);
            CurrentWorld.Value = world;
        }

        public World? PreviousWorld { get; }

        public void PutContextBack() => SynchronizationContext.SetSynchronizationContext(_previousContext);

        public void Dispose()
        {
            PutContextBack();
            CurrentWorld.Value = PreviousWorld;
        }
    }

    public bool IsDisposed { get; private set; }

    /// <summary>Raised once when the world is torn down, after its objects' destroy steps.</summary>
    public event Action? Ended;

    // ----- objects -----

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var gameObject = new GameObject(this, name, isTemplate: parent?.GameObject.IsTemplate ?? false);
        if (parent is not null) parent.AdoptChild(gameObject.Transform);
        if (!gameObject.IsTemplate) Lifecycle.ObjectCreated(gameObject);
        return gameObject;
    }

    /// <summary>A template lives outside the scene and only serves to be cloned; children made under it are templates too.</summary>
    public GameObject CreateTemplate(string name) => new(this, name, isTemplate: true);

    public GameObject Instantiate(GameObject template) => Spawn(template, null, null);

    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) =>
        Spawn(template, null, (position, rotation));

    public GameObject Instantiate(GameObject template, Transform parent) => Spawn(template, parent, null);

    private GameObject Spawn(GameObject template, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        var copy = Cloner.Clone(this, template);
        if (parent is not null) parent.AdoptChild(copy.Transform);
        if (pose is { } p)
        {
            copy.Transform.Position = p.Position;
            copy.Transform.Rotation = p.Rotation;
        }
        Lifecycle.TreeCloned(copy);
        return copy;
    }

    /// <summary>Marks the target as gone at once; its disable and destroy steps run at the end of the frame.</summary>
    public void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        if (target is GameObject { IsTemplate: true }) return;
        Lifecycle.RequestDestroy(target);
    }

    public void Destroy(EngineObject? target, float delaySeconds)
    {
        if (target is null) return;
        if (delaySeconds <= 0f) Destroy(target);
        else _delayedDestroys.Add((target, Clock.Time + delaySeconds));
    }

    private void DestroyDue()
    {
        for (var i = 0; i < _delayedDestroys.Count; i++)
        {
            if (_delayedDestroys[i].DueAt > Clock.Time + 1e-6) continue;
            Destroy(_delayedDestroys[i].Target);
            _delayedDestroys.RemoveAt(i--);
        }
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject.Transform;
        while (root.Parent is not null) root = root.Parent;
        MarkKept(root.GameObject);
    }

    private static void MarkKept(GameObject gameObject)
    {
        gameObject.KeptAcrossLoads = true;
        gameObject.SceneIndex = -1;
        foreach (var child in gameObject.Transform.Children) MarkKept(child.GameObject);
    }

    // ----- finding -----

    /// <summary>The first active object with this tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (var gameObject in Lifecycle.Objects)
        {
            if (gameObject.ActiveInHierarchy && !gameObject.IsDestroyed && gameObject.CompareTag(tag)) return gameObject;
        }
        return null;
    }

    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var gameObject in Lifecycle.Objects)
        {
            if (gameObject.ActiveInHierarchy && !gameObject.IsDestroyed && gameObject.CompareTag(tag)) found.Add(gameObject);
        }
        return found;
    }

    /// <summary>The first component of this type on an active object (or on any object when asked), or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var gameObject in Lifecycle.Objects)
        {
            if (gameObject.IsDestroyed || (!includeInactive && !gameObject.ActiveInHierarchy)) continue;
            var found = gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var gameObject in Lifecycle.Objects)
        {
            if (gameObject.IsDestroyed || (!includeInactive && !gameObject.ActiveInHierarchy)) continue;
            foreach (var component in gameObject.Components)
            {
                if (component is T match && !component.IsDestroyed) result.Add(match);
            }
        }
        return result;
    }

    /// <summary>A live list of every component of this kind, kept up to date as components come and go.</summary>
    public IReadOnlyList<T> Tracked<T>() where T : class => Lifecycle.Registry.Track<T>(Lifecycle.Objects);
}
