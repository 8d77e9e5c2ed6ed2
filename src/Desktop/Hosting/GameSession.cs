using YelkRun.Platform.Device;
using YelkRun.Platform.Diagnostics;
using YelkRun.Platform.Runtime;
using YelkRun.Platform.Services;

namespace YelkRun.Desktop.Hosting;

/// <summary>
/// One run of the game: the world with its scenes registered and the first one requested, and the log that
/// goes to the console and to the log file in the data folder. The session owns the log file and closes it.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const string LogFileName = "YelkRun.log";

    private readonly TextLogSink _console;
    private readonly TextLogSink _file;

    private GameSession(World world, TextLogSink console, TextLogSink file)
    {
        World = world;
        _console = console;
        _file = file;
    }

    public World World { get; }

    public Log Log => World.Log;

    public static GameSession Open(string dataFolder, int startScene, bool headless)
    {
        Directory.CreateDirectory(dataFolder);
        var file = TextLogSink.ToFile(Path.Combine(dataFolder, LogFileName));
        var console = new TextLogSink(Console.Out, ownsWriter: false);
        var log = new Log();
        log.AddSink(console);
        log.AddSink(file);
        // Without a window there is no clipboard or browser to reach: the headless run only logs such requests.
        var world = new World(new WorldOptions
        {
            DataFolder = dataFolder,
            Log = log,
            Localization = GameLocales.Load(),
            Shell = headless ? new RecordingSystemShell(log) : new DesktopShell(log),
        });
        log.Info($"YelkRun {world.Device.ApplicationVersion} ({(headless ? "headless" : "window")}) on {world.Device.OperatingSystem}; data folder {dataFolder}" +
                 (BuildFlavour.IsDevelopment ? "; development build" : ""));
        GameScenes.Register(world);
        world.Notifications.DeliverDue();
        world.Scenes.LoadScene(startScene);
        return new GameSession(world, console, file);
    }

    public void Dispose()
    {
        Log.RemoveSink(_file);
        Log.RemoveSink(_console);
        _file.Dispose();
    }
}
