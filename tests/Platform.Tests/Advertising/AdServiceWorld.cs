/*
 * Builds a started advertising service for tests, with optional faults and an optional consent
 * file. The constructor keeps a fixed order: folder and consent file first, then the world that is
 * given that folder, then the house ad and the event setting, then Initialize and one frame. A
 * test then calls LoadRewarded or LoadInterstitial, which both go through Load and step the loop
 * until the ad should have arrived.
 */
using YelkRun.Platform;
using YelkRun.Platform.Advertising;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Localization;
using YelkRun.Engine.Runtime;

namespace YelkRun.Tests.Advertising;

/// <summary>
/// A world whose advertising service has started and holds one house advertisement; loads take the shortest
/// time (0.5 s), and the service raises its events on the main thread unless the fault plan says otherwise.
/// </summary>
internal sealed class AdServiceWorld : IDisposable
{
    public AdServiceWorld(AdFaultPlan? faults = null, string? consentFile = null)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "yelkrun-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        if (consentFile is not null) File.WriteAllText(Path.Combine(DataFolder, "consent.json"), consentFile);
        var log = new Log();
        log.AddSink(LogLines);
        Loop = new HeadlessLoop(new World(new WorldOptions
        {
            DataFolder = DataFolder, Log = log, Localization = LocalizationService.Ready([]), Random = new Lowest(),
            Modules = [new PlatformModule(new PlatformOptions { AdFaults = faults })],
        }));
        Ads.HouseAds.Add(new HouseAd("Card", "card_title", "card_body", null, Engine.Rendering.Color.White));
        Ads.RaiseAdEventsOnTarskMainThread = true;
        Ads.Initialize(_ => { });
        Loop.Step();
    }

    public MemoryLogSink LogLines { get; } = new();
    public HeadlessLoop Loop { get; }
    public World World => Loop.World;
    public AdvertisingService Ads => World.Ads;
    public string DataFolder { get; }

    public T Load<T>(Action<AdvertisingService, Action<T?, AdError?>> load) where T : class
    {
        // The callback's error is dropped, so a load that fails ends in the exception below.
        // Stepping 0.6 s covers the 0.5 s load that Lowest brings about with 0.1 s to spare; a
        // slower load would count as nothing loaded.
        T? loaded = null;
        load(Ads, (ad, _) => loaded = ad);
        Loop.StepSeconds(0.6);
        return loaded ?? throw new InvalidOperationException("Nothing was loaded.");
    }

    public RewardedAd LoadRewarded() => Load<RewardedAd>((ads, done) => ads.LoadRewarded("rewarded", new AdRequest(), done));

    public InterstitialAd LoadInterstitial() => Load<InterstitialAd>((ads, done) => ads.LoadInterstitial("interstitial", new AdRequest(), done));

    public void Dispose()
    {
        Loop.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Answers with the lower bound of the range, which makes load times and other draws from this
    /// source repeatable.
    /// </summary>
    private sealed class Lowest : IRandomSource
    {
        public int Range(int min, int max) => min;
        public float Range(float min, float max) => min;
    }
}
