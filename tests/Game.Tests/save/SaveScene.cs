using YelkRun.Platform.Diagnostics;
using YelkRun.Platform.Runtime;

namespace YelkRun.Tests.save;

/// <summary>
/// A world on its own data folder with one scene holding a save holder. The registered instances are process
/// statics, so each test starts them empty.
/// </summary>
internal sealed class SaveScene : IDisposable
{
    private Action<World, SaveManager>? _arrange;
    private int _holderCount = 1;

    public SaveScene(string sceneName = "MainMenu")
    {
        GameRegistrations.Reset();
        DataFolder = Path.Combine(Path.GetTempPath(), "yelkrun-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Loop = HeadlessLoop.Create(DataFolder, memory: LogLines, localization: GameLocales.Ready());
        GameRegistrations.ResetWhenEnded(World);
        World.Scenes.Register(0, sceneName, BuildScene);
    }

    public MemoryLogSink LogLines { get; } = new();
    public HeadlessLoop Loop { get; }
    public World World => Loop.World;
    public string DataFolder { get; }
    public string SavePath => DataFolder + "/playersave.date";
    public List<SaveManager> Holders { get; } = new();

    /// <summary>Loads the scene (again) and runs its first frame; returns the holder it made.</summary>
    public SaveManager Open(Action<World, SaveManager>? arrange = null, int holders = 1)
    {
        _arrange = arrange;
        _holderCount = holders;
        Holders.Clear();
        World.Scenes.LoadScene(0);
        Loop.Step();
        return Holders[0];
    }

    private void BuildScene(World world)
    {
        for (var i = 1; i <= _holderCount; i++)
        {
            var holderObject = world.CreateObject($"Save Holder {i}");
            holderObject.Tag = "Save";
            var holder = holderObject.AddComponent<SaveManager>();
            Holders.Add(holder);
            _arrange?.Invoke(world, holder);
        }
    }

    public void WriteRecord(PlayerData data) => File.WriteAllBytes(SavePath, SaveFile.Encode(data));

    public PlayerData ReadRecord() => SaveFile.Read(SavePath);

    public void Dispose()
    {
        Loop.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
