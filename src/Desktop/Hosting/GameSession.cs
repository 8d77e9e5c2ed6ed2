using YelkRun.Platform;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Runtime;
using YelkRun.Platform.Services.Client;
using YelkRun.Engine.Storage;
using YelkRun.Accounts;
using YelkRun.Scenes;
using YelkRun.Shared;

namespace YelkRun.Desktop.Hosting;

/// <summary>
/// One run of the game: the data folder's lock, the world with its scenes registered and the first one requested,
/// and the log that goes to the console and to the log file in the data folder. The session owns the lock and the
/// log file and closes both.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const string LogFileName = "YelkRun.log";
    public const string PreviousLogFileName = "YelkRun.prev.log";

    private readonly DataFolderLock _lock;
    private readonly TextLogSink _console;
    private readonly TextLogSink? _file;

    private GameSession(World world, DataFolderLock folderLock, TextLogSink console, TextLogSink? file)
    {
        World = world;
        _lock = folderLock;
        _console = console;
        _file = file;
    }

    public World World { get; }

    public Log Log => World.Log;

    /// <param name="dataFolder">The data folder; the online services' database is shared by every player in it.</param>
    /// <param name="playerFolder">This player's own files (save, preferences, session, log): the data folder or a profile's folder in it.</param>
    /// <param name="services">The online services server to play with; null for the embedded services.</param>
    /// <exception cref="DataFolderInUseException">Another game process works on this player's folder.</exception>
    /// <exception cref="IOException">The folder cannot be used.</exception>
    public static GameSession Open(string dataFolder, string playerFolder, int startScene, bool headless, Uri? services = null)
    {
        Directory.CreateDirectory(playerFolder);
        // Taken before the log file is touched, so a second process cannot even replace the first one's log.
        var folderLock = DataFolderLock.TryTake(playerFolder) ?? throw new DataFolderInUseException(playerFolder);
        AtomicFile.RemoveLeftovers(playerFolder);
        var logPath = Path.Combine(playerFolder, LogFileName);
        TextLogSink? file = null;
        string? fileFailure = null;
        try
        {
            file = TextLogSink.ToFile(logPath, Path.Combine(playerFolder, PreviousLogFileName), TimeProvider.System);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The game runs without its log file; the console still has every line.
            fileFailure = failure.Message;
        }
        var console = new TextLogSink(Console.Out, ownsWriter: false, "the console", TimeProvider.System);
        var log = new Log();
        log.AddSink(console);
        if (file is not null) log.AddSink(file);
        else log.Warning($"The log file {logPath} cannot be written ({fileFailure}); the log goes to the console only");
        // Without a window there is no clipboard or browser to reach: the headless run only logs such requests.
        var world = new World(new WorldOptions
        {
            DataFolder = playerFolder,
            Log = log,
            Localization = GameLocales.Load(),
            WallClock = TimeProvider.System,
            Shell = headless ? new RecordingSystemShell(log) : new DesktopShell(log),
            Modules =
            [
                new PlatformModule(new PlatformOptions
                {
                    Texts = GamePlatformTexts.Texts,
                    // In the window a request runs on a worker, so a password hash never stalls a frame.
                    Services = w => services is null
                        ? GameServicesClient.InProcess(w, dataFolder, playerFolder, background: !headless)
                        : GameServicesClient.Remote(w, services, playerFolder),
                }),
            ],
        });
        log.Info($"YelkRun {world.Device.ApplicationVersion} ({(headless ? "headless" : "window")}) on {world.Device.OperatingSystem}; data folder {playerFolder}; " +
                 (services is null ? "embedded online services" : $"online services at {services}") +
                 (BuildFlavour.IsDevelopment ? "; development build" : ""));
        ProviderStandIns.Install(world, dataFolder);
        GameScenes.Register(world);
        world.Notifications.DeliverDue();
        world.Scenes.LoadScene(startScene);
        return new GameSession(world, folderLock, console, file);
    }

    public void Dispose()
    {
        if (_file is not null) Log.RemoveSink(_file);
        Log.RemoveSink(_console);
        _file?.Dispose();
        _lock.Dispose();
    }
}
