using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Input;
using YelkRun.Engine.Runtime;
using YelkRun.Testing;

namespace YelkRun.Tests;

/// <summary>
/// A headless world with the real run scene at build index 1 and a tiny stand-in menu at 0, stepped at 1/60 s.
/// The save record of a run can be preset; it is applied to the scene's save holder before its creation step.
/// </summary>
internal sealed class RunWorld : IDisposable
{
    public const string MenuName = "MainMenu";

    /// <summary>A date without a holiday theme, so a test's run does not depend on the day it runs.</summary>
    public static readonly DateTime OrdinaryDay = new(2025, 6, 15);

    public RunWorld(Action<SaveManager>? save = null, IRandomSource? random = null, bool start = true, DateTime? today = null)
    {
        Host = GameHost.Create(new TestHostOptions { Random = random ?? new FirstChoice() });
        Devices = new ScriptedInputDevices();
        World.Input.Devices = Devices;
        Preset = save ?? (record => record.hasFinishTutorial = true);
        World.Scenes.Register(0, MenuName, world => world.CreateObject("Menu Stand-in"));
        World.Scenes.Register(GameScenes.Game, GameScenes.GameName, world =>
        {
            GameScene.Build(world, today ?? OrdinaryDay);
            Preset(world.FindObjectOfType<SaveManager>()!);
        });
        if (start) LoadRun();
    }

    public TestHost Host { get; }
    public MemoryLogSink LogLines => Host.LogLines;
    public HeadlessLoop Loop => Host.Loop;
    public World World => Host.World;
    public ScriptedInputDevices Devices { get; }
    public Action<SaveManager> Preset { get; set; }

    public GameManager Manager => GameManager.gameManager!;
    public PlayerMove Move => Manager.playerMove;
    public PlayerController Controller => Manager.playerController;
    public LevelDistance Distance => Manager.levelDistance;
    public SaveManager Save => Manager.saveManager;
    public InventoryManager Inventory => Manager.inventory;
    public CoinManager Coins => Manager.coinManager;

    /// <summary>The record as the save file holds it now.</summary>
    public PlayerData SavedFile => SaveFile.Read(World.DataFolder + SaveFile.FileName);
    public Rigidbody Body => Move.GetComponent<Rigidbody>()!;
    public Vector3 PlayerAt => Move.Transform.Position;

    /// <summary>Loads the run scene and runs its first frame.</summary>
    public void LoadRun()
    {
        World.Scenes.LoadScene(GameScenes.Game);
        Step();
    }

    public void Step(int frames = 1) => Loop.Step(frames);

    public void Seconds(double seconds) => Loop.StepSeconds(seconds);

    public int Count(string line) => LogLines.Messages.Count(m => m == line);

    /// <summary>Holds a key down for one frame, then lets it go.</summary>
    public void Tap(Key key)
    {
        Devices.SetKey(key, true);
        Step();
        Devices.SetKey(key, false);
        Step();
    }

    public void Dispose()
    {
        World.Shutdown();
        Host.Dispose();
    }

    /// <summary>Always the lowest value: the generator then always picks the first section layout.</summary>
    private sealed class FirstChoice : IRandomSource
    {
        public int Range(int min, int max) => min;
        public float Range(float min, float max) => min;
    }
}
