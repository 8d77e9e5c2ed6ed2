/*
 * Wires a services client to an in-process backend inside a headless world, so tests can reach
 * both sides as well as the fault plan and the log. The constructor settles the folder first,
 * because the world, the backend and the client all use it. Tests then call Started and pass
 * further tasks through Wait, which steps the loop until they end.
 */
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Localization;
using YelkRun.Engine.Runtime;
using YelkRun.Platform;
using YelkRun.Platform.Services;
using YelkRun.Platform.Services.Client;
using YelkRun.Services;
using YelkRun.Services.Faults;

namespace YelkRun.Tests.Services;

/// <summary>A headless world whose in-process services keep their database and session in a temporary folder.</summary>
internal sealed class ServicesWorld : IDisposable
{
    public ServicesWorld(string? folder = null, bool background = false)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("yelkrun-client-").FullName;
        OwnsFolder = folder is null;
        var log = new Log();
        log.AddSink(LogLines);
        Loop = new HeadlessLoop(new World(new WorldOptions
        {
            DataFolder = Folder,
            Log = log,
            Localization = LocalizationService.Ready([]),
            Modules =
            [
                new PlatformModule(new PlatformOptions
                {
                    Services = world =>
                    {
                        Backend = GameServices.InDataFolder(Folder, new ServicesOptions { PasswordIterations = 100_000 }, Faults);
                        var calls = new ServiceCalls(new ServiceDispatcher(world.Context, world.Clock, world.Log), background);
                        return new GameServicesClient(Backend, calls, Folder, Backend);
                    },
                }),
            ],
        }));
    }

    public string Folder { get; }
    private bool OwnsFolder { get; }
    public MemoryLogSink LogLines { get; } = new();
    public FaultPlan Faults { get; } = new();
    public GameServices Backend { get; private set; } = null!;
    public HeadlessLoop Loop { get; }
    public IGameServices Services => Loop.World.Services;
    public IAuthenticationService Auth => Services.Authentication;

    /// <summary>Steps frames until the task is over and answers with it.</summary>
    public Task<T> Wait<T>(Task<T> task)
    {
        // The cast picks the overload below; without it this method would call itself. A failure
        // is not thrown here but when the caller awaits the returned task.
        Wait((Task)task);
        return task;
    }

    /// <summary>Steps frames until the task is over; work on a worker or with latency gets a little real time per frame.</summary>
    public Task Wait(Task task)
    {
        Loop.StepUntil(() =>
        {
            if (!task.IsCompleted) Thread.Sleep(1);
            return task.IsCompleted;
        }, 3000);
        return task;
    }

    public async Task Started() => await Wait(Services.InitializeAsync());

    public void Dispose()
    {
        Loop.Dispose();
        // A folder passed in belongs to its creator, so only a folder made here is deleted, and
        // only after the loop has been disposed.
        if (!OwnsFolder) return;
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
