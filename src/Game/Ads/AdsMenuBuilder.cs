using YelkRun.Engine.Localization;

namespace YelkRun.Ads;

/// <summary>
/// The menu's advertising objects: the advertising manager (kept for the process from the first menu load), its
/// error list, the consent controller with its error pop-up, and the privacy entries bound to the settings and
/// to the first-run language confirmation.
/// </summary>
internal static class AdsMenuBuilder
{
    public const string PrivacyOptionsButtonName = "PrivacyOptionsButton";
    public const string ResetConsentButtonName = "ResetConsentButton";
    public const string AdInspectorButtonName = "AdInspectorButton";
    public const string ErrorPopupName = "ConsentErrorPopup";

    public static void Build(UiKit ui, MainMenuFunction menu, GameObject languageCanvas, (GameObject Menu, GameObject Entry) errors)
    {
        var world = ui.World;
        // The error list registers before the manager starts, so the manager's start-up errors reach it too.
        var list = world.CreateObject("NoAdForReport").AddComponent<NoAdForReport>();
        (list.errorMenu, list.errorPefabe) = errors;

        var managerObject = world.CreateObject("AdManager");
        managerObject.Tag = "AdManager";
        var manager = managerObject.AddComponent<AdManager>();

        var controller = world.CreateObject("Consent").AddComponent<GoogleMobileAdsConsentController>();
        (controller._errorPopup, controller._errorText) = ErrorPopup(ui);
        var privacy = controller.GameObject.AddComponent<AdPrivacy>();
        privacy._consentController = controller;

        var settings = SceneField.Get(menu.settingsMenu, nameof(menu.settingsMenu));
        // Side by side along the panel's bottom, whatever its width.
        var width = settings.GetComponent<UiRect>()?.SizeDelta.X ?? 700f;
        var size = new Vector2((width - 70f) / 2f, 48f);
        var fonts = SceneField.Get(menu.normalCan?.GetComponent<SetFont>(), "menu canvas fonts");
        controller._privacyButton = ui.Button(settings, PrivacyOptionsButtonName, "settings_privacy_options", new Vector2(0f, 1f), size,
            new Vector2(25f, -20f), privacy.OpenPrivacyOptions, UiKit.SecondaryColor);
        // Usable once the consent service says the options are required where the player is.
        controller._privacyButton.Interactable = false;
        ui.Button(settings, ResetConsentButtonName, "settings_privacy_reset", new Vector2(1f, 1f), size, new Vector2(-25f, -20f),
            privacy.ResetPrivacy, UiKit.SecondaryColor);
        if (world.Device.IsDevelopmentBuild || BuildFlavour.IsDevelopment)
        {
            ui.Button(settings, AdInspectorButtonName, "ad_inspector_title", new Vector2(1f, 0f), new Vector2(230f, 48f),
                new Vector2(-25f, 250f), manager.OpenAdInspector, UiKit.CloseColor);
        }

        fonts.tmpTextChangeList.AddRange(settings.GetComponentsInChildren<LocalizedLabel>(includeInactive: true)
            .Where(localized => localized.Key.StartsWith("settings_privacy", StringComparison.Ordinal) || localized.Key == "ad_inspector_title")
            .Select(localized => localized.GetComponent<Label>()!));
        LanguageFonts.FollowLanguage(controller._errorPopup!.Transform.Parent!.GameObject, errors, controller._errorText!);

        // The consent form follows the first language choice: the confirm button's own step runs first.
        var confirm = languageCanvas.Transform.Find(LanguageCanvas.ConfirmButtonName)?.GameObject.GetComponent<Button>();
        SceneField.Get(confirm, LanguageCanvas.ConfirmButtonName).OnClick.AddListener(privacy.FirstStart);
    }

    private static (GameObject Popup, Label Text) ErrorPopup(UiKit ui)
    {
        var canvas = ui.Canvas("ConsentErrorCanvas", 21);
        var popup = ui.Panel(canvas, ErrorPopupName, new Vector2(760f, 220f));
        var text = ui.Field(popup, "ErrorText", new Vector2(0.5f, 0f), new Vector2(680f, 120f), new Vector2(0f, 24f), 22f);
        text.Alignment = TextAnchor.UpperLeft;
        ui.Button(popup, "ClosePopup", "menu_close", new Vector2(0.5f, 1f), new Vector2(220f, 56f), new Vector2(0f, -16f),
            () => popup.SetActive(false), UiKit.CloseColor);
        return (popup, text);
    }
}
