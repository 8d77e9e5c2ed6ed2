using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Runtime;
using YelkRun.Testing;

namespace YelkRun.Tests.Save;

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
        Host = GameHost.Create();
        World.Scenes.Register(0, sceneName, BuildScene);
    }

    public TestHost Host { get; }
    public MemoryLogSink LogLines => Host.LogLines;
    public HeadlessLoop Loop => Host.Loop;
    public World World => Host.World;
    public string DataFolder => Host.DataFolder;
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

    public void Dispose() => Host.Dispose();
}
