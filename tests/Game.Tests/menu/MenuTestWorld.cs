/*
 * Runs a scene supplied by the test in a headless loop, with its own temporary data folder and an
 * in-memory log. The constructor builds the world, registers the scene as number 0, loads it and
 * steps one frame, so the objects have had a frame before the test goes on. Test and scene share
 * the process-wide SaveManager.saveManager, which Dispose clears, so each world must be disposed
 * before another relies on that static.
 */
using YelkRun.Platform.Diagnostics;
using YelkRun.Platform.Localization;
using YelkRun.Platform.Objects;
using YelkRun.Platform.Runtime;
using YelkRun.Platform.UI;

namespace YelkRun.Tests.Menu;

/// <summary>A menu scene built by the test, on its own data folder, with the shipped string tables by default.</summary>
internal sealed class MenuTestWorld : IDisposable
{
    public MenuTestWorld(Action<World> scene, LocalizationService? localization = null)
    {
        // A fresh GUID for each world keeps tests from reading each other's saves.
        DataFolder = Path.Combine(Path.GetTempPath(), "yelkrun-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        var log = new Log();
        // LogLines is set by its initializer before this body runs, so the log captures output
        // from the world's creation onwards.
        log.AddSink(LogLines);
        Loop = new HeadlessLoop(new World(new WorldOptions
        {
            DataFolder = DataFolder,
            Log = log,
            Localization = localization ?? ShippedLocalization(),
        }));
        // The scene must be registered before LoadScene can find it by number.
        World.Scenes.Register(0, "MainMenu", scene);
        World.Scenes.LoadScene(0);
        Step();
    }

    public MemoryLogSink LogLines { get; } = new();
    public HeadlessLoop Loop { get; }
    public World World => Loop.World;
    public LocalizationService Localization => World.Localization;
    public string DataFolder { get; }

    public static TheoryData<string> LocaleCodes => new(LocalizationService.Locales.Select(locale => locale.Code));

    public static IReadOnlyList<StringTable> ShippedTables() => StringTableFile.LoadFolder(LocalizationService.DefaultFolder);

    public static LocalizationService ShippedLocalization() => LocalizationService.Ready(ShippedTables());

    /// <summary>Distinct font assets named after the fields they go into, so a test sees which one was chosen.</summary>
    public static (FontAsset En, FontAsset Sp, FontAsset Fr, FontAsset Ch, FontAsset Ja) Fonts() =>
        (new("en", []), new("sp", []), new("fr", []), new("ch", []), new("ja", []));

    /// <summary>An inactive error panel and the template of one entry, whose label sits on a child.</summary>
    public static (GameObject Panel, GameObject Entry) ErrorPanel(World world)
    {
        var panel = world.CreateObject("Error Menu");
        panel.SetActive(false);
        var entry = world.CreateTemplate("Error Entry");
        world.CreateObject("Text", entry.Transform).AddComponent<Label>();
        return (panel, entry);
    }

    public static IReadOnlyList<string> EntryTexts(GameObject panel) =>
        panel.Transform.Children.Select(child => child.GameObject.GetComponentInChildren<Label>(true)!.Text).ToList();

    public void Step(int frames = 1) => Loop.Step(frames);

    /// <summary>
    /// A code that is not available gets a new Locale with the code as its name, so a test can
    /// select a language that has no tables.
    /// </summary>
    public void Select(string code) =>
        Localization.SelectedLocale = Localization.AvailableLocales.FirstOrDefault(l => l.Code == code) ?? new Locale(code, code);

    public void Dispose()
    {
        // The loop stops first, so nothing in the world is still running when the static is
        // cleared and the folder is deleted.
        Loop.Dispose();
        SaveManager.saveManager = null;
        // An IOException, for example from a file still in use, leaves the folder behind and does
        // not fail the test.
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
