using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Localization;
using YelkRun.Engine.Runtime;
using YelkRun.Platform;

namespace YelkRun.Testing;

/// <summary>
/// The one headless host of the tests: a world on its own temporary data folder, a seeded random source, string
/// tables ready at once, a fixed wall clock and device, a recording shell and the log kept in memory, stepped at
/// 1/60 s. Every error in the log (a swallowed step exception is logged as one) fails the test when the host is
/// disposed, unless the test declared it with <see cref="ExpectError"/>.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const int Seed = 7;

    /// <summary>A date without a holiday theme, so a test's scene does not depend on the day it runs.</summary>
    public static readonly DateTime OrdinaryDay = new(2025, 6, 15, 12, 0, 0);

    public static readonly DeviceInfo TestDevice = new("LinuxPlayer", "Test PC", "Linux", "1.2.3", false, 8, 16000);

    private readonly List<string> _expectedErrors = new();
    private readonly bool _ownsFolder;
    private bool _disposed;

    public TestHost(TestHostOptions? options = null)
    {
        options ??= new TestHostOptions();
        _ownsFolder = options.DataFolder is null;
        DataFolder = options.DataFolder ?? Path.Combine(Path.GetTempPath(), "yelkrun-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        options.PrepareFolder?.Invoke(DataFolder);
        var log = new Log();
        log.AddSink(LogLines);
        Shell = options.Shell ?? new RecordingSystemShell(log);
        World = new World(new WorldOptions
        {
            DataFolder = DataFolder,
            Log = log,
            Random = options.Random ?? new SystemRandomSource(Seed),
            Device = options.Device ?? TestDevice,
            Localization = options.Localization ?? LocalizationService.Ready([]),
            WallClock = options.WallClock ?? new FixedWallClock(new DateTimeOffset(OrdinaryDay, TimeSpan.Zero)),
            Shell = Shell,
            Modules =
            [
                new PlatformModule(new PlatformOptions
                {
                    Android = options.Android,
                    AdFaults = options.AdFaults,
                    Services = options.Services,
                    Texts = options.PlatformTexts ?? PlatformTexts.None,
                }),
            ],
        });
        Loop = new HeadlessLoop(World);
    }

    public string DataFolder { get; }
    public MemoryLogSink LogLines { get; } = new();
    public World World { get; }
    public HeadlessLoop Loop { get; }
    public ISystemShell Shell { get; }

    /// <summary>Declares that an error containing this text belongs to the behaviour under test.</summary>
    public void ExpectError(string fragment) => _expectedErrors.Add(fragment);

    /// <summary>Declares that the test itself checks every error it causes.</summary>
    public void ExpectErrors() => _expectedErrors.Add("");

    /// <summary>The logged errors that no declaration covers.</summary>
    public IReadOnlyList<string> UnexpectedErrors =>
        LogLines.Errors.Where(error => !_expectedErrors.Any(fragment => error.Contains(fragment, StringComparison.Ordinal))).ToList();

    public void Step(int frames = 1) => Loop.Step(frames);

    /// <summary>Registers a scene at build index 0, loads it and runs its first frame.</summary>
    public void Open(Action<World> scene, string name = "Test")
    {
        World.Scenes.Register(0, name, scene);
        World.Scenes.LoadScene(0);
        Step();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            Loop.Dispose();
        }
        finally
        {
            if (_ownsFolder) DeleteFolder();
        }
        var unexpected = UnexpectedErrors;
        if (unexpected.Count > 0)
        {
            throw new UnexpectedErrorException(
                $"The test logged {unexpected.Count} error(s) it did not declare:\n" + string.Join("\n---\n", unexpected));
        }
    }

    private void DeleteFolder()
    {
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
