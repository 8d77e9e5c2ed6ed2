using YelkRun.Engine.Runtime;
using YelkRun.Platform.Services;
using YelkRun.Platform.Services.Client;
using YelkRun.Services;
using YelkRun.Services.Faults;
using YelkRun.Tests.Menu;

namespace YelkRun.Tests.Accounts;

/// <summary>
/// One machine's data folder with the real services' database in it, on which the game is launched (and launched
/// again) as the main player or as a named profile. The services' clock and fault plan are the test's.
/// </summary>
internal sealed class AccountMachine : IDisposable
{
    public AccountMachine()
    {
        Directory.CreateDirectory(Root);
        Options = new ServicesOptions { Clock = Clock, NameRandom = new Random(3) };
    }

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "yelkrun-tests", Guid.NewGuid().ToString("N"));

    public ManualTime Clock { get; } = new(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));

    public FaultPlan Faults { get; } = new();

    public ServicesOptions Options { get; }

    /// <summary>
    /// Launches the menu for the main player (or a profile), answers the start-up, and runs until it has settled
    /// (or, without <paramref name="settle"/>, only its first frame).
    /// </summary>
    /// <param name="deviceFolder">Where the machine keeps its provider accounts; another folder plays another machine.</param>
    public MenuWorld Launch(string? profile = null, Action<SaveManager>? arrangeSave = null, bool languageSet = true, bool settle = true,
        string? deviceFolder = null)
    {
        var folder = Folder(profile);
        var menu = new MenuWorld(save =>
        {
            save.hasSetLocalBool = languageSet;
            arrangeSave?.Invoke(save);
        }, services: world => Services(world, folder), dataFolder: folder, deviceFolder: deviceFolder ?? Root);
        if (settle) menu.Step(3);
        return menu;
    }

    private GameServicesClient Services(World world, string folder)
    {
        var services = GameServices.InDataFolder(Root, Options, Faults);
        var calls = new ServiceCalls(new ServiceDispatcher(world.Context, world.Clock, world.Log), background: false);
        return new GameServicesClient(services, calls, folder, services);
    }

    /// <summary>Changes the save file of the main player (or a profile) between two launches.</summary>
    public void EditSave(Action<PlayerData> edit, string? profile = null)
    {
        var path = Folder(profile) + SaveFile.FileName;
        var data = SaveFile.Read(path);
        edit(data);
        SaveFile.Write(path, data);
    }

    public string Folder(string? profile) => profile is null ? Root : Path.Combine(Root, "profiles", profile);

    /// <summary>Leaves a message for the player at the services' current time, as the game's operators would.</summary>
    public void PostMessage(string playerId, string text)
    {
        using var services = GameServices.InDataFolder(Root, Options);
        services.PostMessage(playerId, "case-1", text, "Info");
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>A clock the test moves by hand.</summary>
internal sealed class ManualTime(DateTimeOffset start) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = start;

    public override DateTimeOffset GetUtcNow() => Now;
}
