using YelkRun.Engine.UI;

namespace YelkRun.Scenes;

/// <summary>
/// Builds the main menu scene (build index 0, "MainMenu"). The save holder comes first, so every component that
/// copies it when created finds it; the holiday flags come before the sky changer, which reads them when created.
/// </summary>
public static class MenuScene
{
    public static void Build(World world) => Build(world, world.WallClock.GetLocalNow().DateTime);

    /// <summary>Builds the scene with the holiday themes of the given date.</summary>
    public static void Build(World world, DateTime today)
    {
        var saveObject = world.CreateObject("SaveManager");
        saveObject.Tag = "Save";
        var save = saveObject.AddComponent<SaveManager>();

        var themes = MoodBuilder.Themes(world, today);

        var menu = world.CreateObject("MainMenu").AddComponent<MainMenuFunction>();
        menu.GameObject.AddComponent<MenuInputManager>().mainMenuFunction = menu;
        var quality = world.CreateObject("GraphicsQuality").AddComponent<GraphicsQualitySetting>();

        var sun = MenuBackdrop.BuildCameraAndSun(world);
        var sky = MoodBuilder.Sky(world, sun);
        MenuBackdrop.BuildScenery(world);
        MenuBackdrop.BuildHolidayDecorations(world);
        var models = BuildCharacters(world, menu);

        var ui = new UiKit(world);
        var errors = ErrorCanvas.Build(ui);
        var normal = ui.Canvas("NormalCanvas", 0);
        menu.normalCan = normal;
        var hearts = MainPage.Build(ui, normal, menu, save);
        var panels = ui.PanelArea(normal);
        var accountTexts = AccountPanel.Build(ui, normal, panels, menu, save);
        var languageDropdown = SettingsPanel.Build(ui, panels, menu, quality);
        StorePanel.Build(ui, panels, menu);
        CharacterPanel.Build(ui, panels, menu, models);
        OutfitPanel.Build(ui, panels, menu);
        InfoPanels.Build(ui, panels, menu);
        MenuReportForm.Build(ui, panels, menu);
        var scoreTexts = ScorePanels.Build(ui, normal, panels, menu, save, errors);
        ApplyLanguageChoices(normal, languageDropdown, save, errors);
        LanguageFonts.FollowLanguage(normal, errors, [hearts, .. scoreTexts, .. accountTexts]);
        var languageCanvas = LanguageCanvas.Build(ui, normal);
        LanguageFonts.FollowLanguage(languageCanvas, errors);
        menu.setLocalCan = languageCanvas;
        AdsMenuBuilder.Build(ui, menu, languageCanvas, errors);
        (menu.errorMenu, menu.errorPefabe) = errors;
        (sky.errorMenu, sky.errorPefabe) = errors;

        var (musicHolder, music) = MoodBuilder.Music(world, themes);
        (music.errorMenu, music.errorPefabe) = errors;
        menu.musicManager = musicHolder;
        EngagementObjects.Build(world, save);
    }

    /// <summary>
    /// The language component starts with the normal canvas rather than with the settings panel, so every later
    /// launch shows the saved language at once, and a first launch takes the language the flags chose.
    /// </summary>
    private static void ApplyLanguageChoices(GameObject normal, Dropdown dropdown, SaveManager save,
        (GameObject Menu, GameObject Entry) errors)
    {
        var changer = normal.AddComponent<ChangeLanguage>();
        (changer.saveManager, changer.dropdown) = (save, dropdown);
        (changer.errorMenu, changer.errorPefabe) = errors;
        dropdown.OnValueChanged.AddListener(changer.ChangeLocale);
    }

    /// <summary>The four models stand hidden in the holder; the menu shows the chosen one.</summary>
    private static CharacterModel[] BuildCharacters(World world, MainMenuFunction menu)
    {
        var holder = world.CreateObject("PlayerHolder");
        var models = new CharacterModel[4];
        for (var i = 0; i < models.Length; i++)
        {
            models[i] = CharacterModels.Build(world, i, holder.Transform);
            models[i].Root.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
            models[i].Root.SetActive(false);
        }

        OutfitSwitcher.Dress(models[3]);

        menu.playerHolder = holder;
        (menu.pirnPlayer, menu.suvaPlayer, menu.qoPlayer, menu.bexaPlayer) =
            (models[0].Root, models[1].Root, models[2].Root, models[3].Root);
        return models;
    }
}
