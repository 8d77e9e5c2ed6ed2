namespace YelkRun.Engine.Runtime;

/// <summary>
/// The scenes by build index. A load asked for during a frame happens at the start of the next one: the old
/// scene's objects (but those kept across loads) go, then the new scene's code builds its objects.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, SceneDefinition> _scenes = new();
    private readonly World _world;

    internal SceneManager(World world) => _world = world;

    public int ActiveSceneIndex { get; private set; } = -1;

    public string ActiveSceneName { get; private set; } = "";

    public int? PendingLoad { get; private set; }

    /// <summary>Raised after a scene was built and its creation steps ran.</summary>
    public event Action<int>? SceneLoaded;

    public void Register(int buildIndex, string name, Action<World> build) =>
        _scenes[buildIndex] = new SceneDefinition(buildIndex, name, build);

    public bool Has(int buildIndex) => _scenes.ContainsKey(buildIndex);

    public void LoadScene(int buildIndex)
    {
        if (!_scenes.ContainsKey(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has this build index.");
        PendingLoad = buildIndex;
    }

    public void LoadScene(string name)
    {
        foreach (var scene in _scenes.Values)
        {
            if (scene.Name == name)
            {
                PendingLoad = scene.BuildIndex;
                return;
            }
        }
        throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
    }

    internal void ApplyPendingLoad()
    {
        if (PendingLoad is not { } index) return;
        PendingLoad = null;
        var scene = _scenes[index];
        _world.Lifecycle.UnloadScene();
        _world.Rendering.ResetScene();
        ActiveSceneIndex = scene.BuildIndex;
        ActiveSceneName = scene.Name;
        _world.Log.Info($"Loading scene {scene.BuildIndex} \"{scene.Name}\"");
        _world.Lifecycle.BeginBuild();
        try
        {
            scene.Build(_world);
        }
        finally
        {
            _world.Lifecycle.EndBuild();
        }
        SceneLoaded?.Invoke(index);
    }

    private sealed record SceneDefinition(int BuildIndex, string Name, Action<World> Build);
}
