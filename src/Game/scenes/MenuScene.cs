/*
 * Puts the whole menu together in one pass: save holder, holiday flags, menu logic, backdrop,
 * character models, interface and music. Each builder receives the menu component or objects made
 * earlier and fills in their references, so the order of calls follows what each step needs. The
 * error canvas comes late and is then shared by the menu, the sky changer and the music.
 */
namespace YelkRun;

/// <summary>
/// Builds the main menu scene (build index 0, "MainMenu"). The save holder comes first, so every component that
/// copies it when created finds it; the holiday flags come before the sky changer, which reads them when created.
/// </summary>
public static class MenuScene
{
    public const int BuildIndex = 0;
    public const string Name = "MainMenu";

    /// <summary>
    /// The scene registry needs a builder that takes only a world; the overload with a date lets a
    /// caller build any day's holiday look.
    /// </summary>
    public static void Build(World world) => Build(world, DateTime.Now);

    /// <summary>Builds the scene with the holiday themes of the given date.</summary>
    public static void Build(World world, DateTime today)
    {
        var saveObject = world.CreateObject("SaveManager");
        saveObject.Tag = "Save";
        // Adding the component reads the save file, so saved values are in place before the menu
        // logic below is created.
        saveObject.AddComponent<SaveManager>();

        var theme = HolidayTheme.ForDate(today);
        var themes = world.CreateObject("HoildayManager").AddComponent<HoildayManager>();
        themes.holday = theme.Holiday;
        themes.sopky = theme.Spooky;

        var menu = world.CreateObject("MainMenu").AddComponent<MainMenuFunction>();
        var quality = world.CreateObject("GraphicsQuality").AddComponent<GraphicsQualitySetting>();

        var sun = MenuBackdrop.BuildCameraAndSun(world);
        var sky = world.CreateObject("SkyBox").AddComponent<ChangeSkyBox>();
        (sky.daySky, sky.nightSky, sky.sun) = (MenuArt.DaySky, MenuArt.NightSky, sun);
        (sky.dayColor, sky.nightColor, sky.fogColor) = (MenuArt.DaySun, MenuArt.NightSun, MenuArt.SpookyFog);
        MenuBackdrop.BuildScenery(world);
        MenuBackdrop.BuildHolidayDecorations(world);
        // Built before the interface because the character panel takes the finished models.
        var models = BuildCharacters(world, menu);

        var ui = new MenuUi(world);
        var normal = ui.Canvas("NormalCanvas", 0);
        menu.normalCan = normal;
        MainPage.Build(ui, normal, menu);
        SettingsPanel.Build(ui, normal, menu, quality);
        StorePanel.Build(ui, normal, menu);
        CharacterPanel.Build(ui, normal, menu, models);
        OutfitPanel.Build(ui, normal, menu);
        InfoPanels.Build(ui, normal, menu);
        menu.setLocalCan = LanguageCanvas.Build(ui);

        // One error menu and one entry pattern serve several components, so they are handed out by
        // reference instead of being built for each.
        var (errorMenu, errorEntry) = ErrorCanvas.Build(ui);
        (menu.errorMenu, menu.errorPefabe) = (errorMenu, errorEntry);
        (sky.errorMenu, sky.errorPefabe) = (errorMenu, errorEntry);

        // The music builder takes the holiday flags, which were filled above; the link back from
        // the flags to the music can only be set once the music exists.
        var (musicHolder, music) = MenuMusic.Build(world, themes);
        (music.errorMenu, music.errorPefabe) = (errorMenu, errorEntry);
        menu.musicManager = musicHolder;
        themes.musicManager = music;
    }

    /// <summary>The four models stand hidden in the holder; the menu shows the chosen one.</summary>
    private static CharacterModel[] BuildCharacters(World world, MainMenuFunction menu)
    {
        // The array position is the character number, so models[3] is the one with an outfit.
        var holder = world.CreateObject("PlayerHolder");
        var models = new CharacterModel[4];
        for (var i = 0; i < models.Length; i++)
        {
            models[i] = CharacterModels.Build(world, i, holder.Transform);
            // Lifts the model 0.1 above the holder's origin; its own feet are at y 0.
            models[i].Root.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
            models[i].Root.SetActive(false);
        }

        // Only this model has Pants and Shirt set; for the other three they are null. The switcher
        // sits on the model's root, which is already inactive at this point.
        var outfit = models[3].Root.AddComponent<BexaOutfiteSwitcher>();
        (outfit.nomarl, outfit.pinky, outfit.pants, outfit.shirt) =
            (MenuArt.BexaNormalShirt, MenuArt.BexaPinkShirt, models[3].Pants, models[3].Shirt);

        menu.playerHolder = holder;
        (menu.pirnPlayer, menu.suvaPlayer, menu.qoPlayer, menu.bexaPlayer) =
            (models[0].Root, models[1].Root, models[2].Root, models[3].Root);
        return models;
    }
}
