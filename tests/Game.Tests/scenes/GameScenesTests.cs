using YelkRun.Platform.Diagnostics;
using YelkRun.Platform.Objects;
using YelkRun.Platform.Runtime;

namespace YelkRun.Tests;

public sealed class GameScenesTests : IDisposable
{
    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "yelkrun-tests", Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _log = new();
    private readonly HeadlessLoop _loop;

    public GameScenesTests()
    {
        Directory.CreateDirectory(_dataFolder);
        _loop = HeadlessLoop.Create(_dataFolder, memory: _log);
        GameScenes.Register(_loop.World);
    }

    private World World => _loop.World;

    public void Dispose()
    {
        _loop.Dispose();
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_first_launch_picks_a_language_confirms_it_and_plays_into_the_run_scene_without_an_error()
    {
        World.Scenes.LoadScene(GameScenes.MainMenu);
        _loop.StepUntil(() => World.Localization.IsInitialized);
        Assert.Equal("MainMenu", World.Scenes.ActiveSceneName);
        Assert.Equal("Save", World.Objects[0].Tag);
        Assert.True(Named("LanguageCanvas").ActiveInHierarchy);
        Assert.False(Named("NormalCanvas").ActiveInHierarchy);

        Tap("FlagButton1");
        Assert.Equal("es", World.Localization.SelectedLocale.Code);
        Tap("ConfirmButton");
        Assert.False(Named("LanguageCanvas").ActiveInHierarchy);
        Assert.True(Named("NormalCanvas").ActiveInHierarchy);

        Tap("PlayButton");
        Assert.Equal("Game", World.Scenes.ActiveSceneName);
        Assert.Equal("Save", World.Objects[0].Tag);
        Assert.Empty(_log.Errors);
    }

    private GameObject Named(string name) => World.Objects.Single(o => o.Name == name && !o.IsDestroyed);

    private void Tap(string name) => PointerTaps.Tap(_loop, Named(name));
}
