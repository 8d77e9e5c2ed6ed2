using YelkRun.Platform.Diagnostics;
using YelkRun.Platform.Runtime;
using YelkRun.Platform.UI;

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
    public void The_menu_shows_the_saved_totals_and_play_and_back_travel_between_the_scenes_without_an_error()
    {
        World.Scenes.LoadScene(GameScenes.MainMenu);
        _loop.Step(300);
        Assert.Equal("MainMenu", World.Scenes.ActiveSceneName);
        Assert.Equal("Save", World.Objects[0].Tag);
        Assert.Contains(World.FindObjectsOfType<Label>(), label => label.Text == "Coins: 0  Best: 0");

        Tap("Play Button");
        _loop.Step(300);
        Assert.Equal("Game", World.Scenes.ActiveSceneName);
        Assert.Equal("Save", World.Objects[0].Tag);

        Tap("Back Button");
        _loop.Step(2);
        Assert.Equal("MainMenu", World.Scenes.ActiveSceneName);

        World.Quit();
        _loop.Step();
        Assert.True(World.HasQuit);
        Assert.Empty(_log.Errors);
    }

    private void Tap(string buttonName)
    {
        var button = World.Objects.Single(o => o.Name == buttonName);
        var box = UiLayout.ScreenBox(button, World.Screen);
        var (x, y) = (box.X + box.Width / 2f, box.Y + box.Height / 2f);
        World.Ui.SetPointer(x, y, down: true);
        _loop.Step();
        World.Ui.SetPointer(x, y, down: false);
        _loop.Step();
    }
}
