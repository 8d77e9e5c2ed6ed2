using YelkRun.Platform.Advertising;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Overlays;
using YelkRun.Engine.Runtime;
using YelkRun.Tests.Menu;

namespace YelkRun.Tests.Ads;

/// <summary>
/// The game's real scenes on a fresh data folder, with the shipped texts and a random source that always gives
/// its lowest value (loads take 0.5 s, offers come after their shortest waits). The menu is loaded and has run
/// one frame. <c>consent</c> is the answer a player gave on an earlier launch ("consented" or "declined"), if any.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    public const string ConsentFileName = "consent.json";

    public AdsWorld(bool languageConfirmed = true, string? consent = null, AdFaultPlan? faults = null)
    {
        Directory.CreateDirectory(DataFolder);
        Engagement.ReminderQuestion.Answer(DataFolder);
        if (languageConfirmed)
        {
            SaveFile.Write(DataFolder + SaveFile.FileName, new PlayerData
            {
                hasSetLocalBool = true, hasFinishTutorial = true, musicOnOff = true, soundEfOnOff = true, qualityBeenSet = true,
                qualityLevel = 2, day = true, hearts = 0,
            });
        }
        if (consent is not null) File.WriteAllText(Path.Combine(DataFolder, ConsentFileName), $"{{\"version\":1,\"answer\":\"{consent}\"}}");
        var log = new Log();
        log.AddSink(LogLines);
        Loop = new HeadlessLoop(new World(new WorldOptions
        {
            DataFolder = DataFolder, Log = log, Device = MenuWorld.Desktop, Random = new Lowest(),
            Localization = MenuWorld.ShippedLocalization(),
            Modules = [new PlatformModule(new PlatformOptions { AdFaults = faults, Texts = GamePlatformTexts.Texts })],
        }));
        GameScenes.Register(World);
        World.Scenes.LoadScene(GameScenes.MainMenu);
        Loop.Step();
    }

    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "yelkrun-ads-tests", Guid.NewGuid().ToString("N"));
    public MemoryLogSink LogLines { get; } = new();
    public HeadlessLoop Loop { get; }
    public World World => Loop.World;
    public AdManager Manager => AdManager.adManager ?? throw new InvalidOperationException("No advertising manager.");
    public ModalDialog? Dialog => World.Modals.Current;
    public AdmanagerGame Buttons => World.FindObjectOfType<AdmanagerGame>() ?? throw new InvalidOperationException("Not in a run.");
    public GameManager Run => GameManager.gameManager ?? throw new InvalidOperationException("Not in a run.");

    public int Count(string line) => LogLines.Messages.Count(m => m == line);

    public void Seconds(double seconds) => Loop.StepSeconds(seconds);

    /// <summary>Presses a button of the consent form (or of whichever dialog is up) once it is on screen.</summary>
    public void Answer(int button = ConsentForm.Consent) => ConsentForm.Answer(Loop, button);

    /// <summary>Steps until the manager holds a rewarded advertisement that the run may offer.</summary>
    public void UntilRewardedReady() => Loop.StepUntil(() => Manager.canShowAd, maxFrames: 240);

    /// <summary>Goes from the menu into a run, as the play button would, and runs its first frames.</summary>
    public void StartRun()
    {
        World.Scenes.LoadScene(GameScenes.Game);
        Loop.Step(2);
    }

    public GameObject Named(string name) => World.Objects.Single(o => o.Name == name && !o.IsDestroyed);

    /// <summary>The texts of the entries added to an error panel, oldest first.</summary>
    public IReadOnlyList<string> ErrorEntries(string panel) => Named(panel).Transform.Children
        .Where(child => child.GameObject.Name.StartsWith("Error Entry", StringComparison.Ordinal) ||
                        child.GameObject.Name.StartsWith("ErrorEntry", StringComparison.Ordinal))
        .Select(child => child.GameObject.GetComponentInChildren<Label>(true)!.Text).ToList();

    /// <summary>Clicks a shown button, as a player's tap would; fails when it cannot be pressed.</summary>
    public void Press(string name)
    {
        Assert.True(World.Objects.Single(o => o.Name == name && o.ActiveInHierarchy).GetComponent<Button>()!.Click(), name);
        Loop.Step();
    }

    public void Dispose()
    {
        Loop.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }

    private sealed class Lowest : IRandomSource
    {
        public int Range(int min, int max) => min;
        public float Range(float min, float max) => min;
    }
}
