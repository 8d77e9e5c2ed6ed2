/*
 * Builds the account interface and wires it to the objects that act on it. Build first creates the
 * cloud save, the AuthMenuManager and the AuthenticationManager and gives them references to each
 * other, because the later steps bind button clicks to their methods. The helper methods then fill
 * the panel and store each control in a field of one of the two managers. Many controls share a
 * position on purpose, so the panel depends on the AuthMenuManager showing a matching set for the
 * current sign-in state. The name caption and the account button sit on the canvas itself, outside
 * the panel.
 */
using YelkRun.Platform.UI;

namespace YelkRun;

/// <summary>
/// The menu's account content: the cloud copy of the save, the account panel with its twenty objects, four inputs
/// and name label, the change-name panel, the account error panel, the player-name label and the account button.
/// The panel's controller is made before the account manager, so its start layout comes before any open.
/// </summary>
internal static class AccountPanel
{
    public const string CanvasName = "AccountCanvas";
    public const string PanelName = "SignInMenu";
    public const string ButtonName = "AccountButton";

    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 InputSize = new(250f, 52f);
    private static readonly Vector2 WideSize = new(330f, 52f);
    private const float Left = 30f;
    private const float Right = 400f;

    public static void Build(MenuUi ui, MainMenuFunction menu, SaveManager save)
    {
        var world = ui.World;
        // The save manager and the cloud copy each hold the other, so both references are set as
        // soon as the cloud object exists.
        var cloud = world.CreateObject("CloudSave").AddComponent<CloudSave>();
        (cloud.saveManager, save.cloudSave) = (save, cloud);

        var canvas = ui.Canvas(CanvasName, 2);
        var panel = ui.Panel(canvas, PanelName, new Vector2(760f, 600f), active: true);
        menu.signInMenu = panel;
        var authMenu = world.CreateObject("AuthMenu", canvas.Transform).AddComponent<AuthMenuManager>();
        authMenu.saveManager = save;
        var auth = world.CreateObject("AuthenticationManager").AddComponent<AuthenticationManager>();
        authMenu.authenticationManager = auth;
        (auth.saveManager, auth.cloudSave, auth.authMenuManager, auth.authMenuGameObject) = (save, cloud, authMenu, panel);

        ui.Text(panel, "Heading", "account_title", new Vector2(0.5f, 0f), new Vector2(400f, 56f), new Vector2(0f, 14f), 40f);
        // Close calls the same method as the account button does, which flips the panel's state.
        // Closing needs no fresh layout, so it bypasses ToggleAccountPanel.
        ui.Close(panel, menu.SignInMenu);
        authMenu.playerName = ui.Field(panel, "PlayerName", new Vector2(0.5f, 0f), new Vector2(600f, 36f), new Vector2(0f, 70f), 26f);
        authMenu.loginInfo = ui.Text(panel, "LoginInfo", "account_login_info", new Vector2(0.5f, 0f), new Vector2(680f, 34f),
            new Vector2(0f, 106f), 20f).GameObject;

        BuildInputs(ui, panel, authMenu);
        BuildControls(ui, panel, authMenu, auth);
        BuildPasswordPopup(ui, panel, authMenu);
        BuildChangeName(ui, canvas, auth);

        // A child of the canvas rather than the panel, so hiding the panel does not hide the name.
        // It has no table key, so its first text is set by hand.
        auth.playerNameText = ui.Field(canvas, "PlayerNameText", new Vector2(0.5f, 0f), new Vector2(500f, 36f),
            new Vector2(0f, 116f), 26f);
        auth.playerNameText.Text = PlayerNameCaption.Text(world);
        ui.Button(canvas, ButtonName, "menu_account", new Vector2(1f, 1f), new Vector2(240f, 58f), new Vector2(-20f, -20f),
            () => ToggleAccountPanel(menu, authMenu), MenuUi.SecondaryColor);

        // Sort order 21 against the account canvas's 2 puts the errors in front of the panel.
        var errors = ErrorCanvas.Build(ui, "Account", 21);
        (auth.errorMenu, auth.errorPefabe) = errors;
        LanguageFonts.FollowLanguage(canvas, errors, auth.playerNameText, authMenu.playerName);
    }

    /// <summary>The account button opens the panel laid out for the player's current sign-in, and closes it again.</summary>
    private static void ToggleAccountPanel(MainMenuFunction menu, AuthMenuManager authMenu)
    {
        // The order matters: SignInMenu flips the panel first, and the check then reads the new
        // state. If the click has just opened the panel, Open lays it out; if it has just closed
        // it, or no panel is set, nothing more happens.
        menu.SignInMenu();
        if (menu.signInMenu is { ActiveSelf: true }) authMenu.Open();
    }

    private static void BuildInputs(MenuUi ui, GameObject panel, AuthMenuManager authMenu)
    {
        // Two pairs share the rows at 150 and 212: user name with password, and current with new
        // password. Showing both pairs at once would stack the fields on top of each other.
        authMenu.usernameInput = Input(ui, panel, "UsernameInput", "account_username", 150f, masked: false);
        authMenu.passwordInput = Input(ui, panel, "PasswordInput", "account_password", 212f, masked: true);
        authMenu.currutPasswordInput = Input(ui, panel, "CurrutPasswordInput", "account_current_password", 150f, masked: true);
        authMenu.newPasswordInput = Input(ui, panel, "NewPasswordInput", "account_new_password", 212f, masked: true);
    }

    private static void BuildControls(MenuUi ui, GameObject panel, AuthMenuManager authMenu, AuthenticationManager auth)
    {
        // The left column's slot at y = 280 has three alternatives: the sign-in and sign-up pair,
        // the upgrade button and the change-password button. The pair is two buttons of 160 with a
        // gap of 10, which adds up to the 330 of a wide button.
        var pair = ui.Box(panel, "SignInAndSignUpButton", TopLeft, WideSize, new Vector2(Left, 280f));
        ui.Button(pair, "SignInButton", "account_sign_in", TopLeft, new Vector2(160f, 52f), Vector2.Zero, authMenu.SignIn);
        ui.Button(pair, "SignUpButton", "account_sign_up", TopLeft, new Vector2(160f, 52f), new Vector2(170f, 0f), authMenu.SignUp);
        authMenu.signInAndSignUpButton = pair;
        authMenu.upGradeToUserAndPasswordButton = Control(ui, panel, "UpGradeButton", "account_upgrade", Left, 280f,
            authMenu.AddUsernamePasswordAsync);
        authMenu.changePassowrdButton = Control(ui, panel, "ChangePasswordButton", "account_change_password", Left, 280f,
            authMenu.ResetPasswordForUsernameAndPassword);

        // Stands between the columns: the left one ends at 30 + 330 = 360 and the right one starts
        // at 400.
        var divider = ui.Picture(panel, "DividerLine", TopLeft, new Vector2(3f, 360f), Color.FromBytes(255, 255, 255, 90),
            new Vector2(385f, 150f));
        authMenu.dividerLine = divider.GameObject;

        // Rows in the right column are 62 apart, a height of 52 plus a gap of 10. Four
        // alternatives share the row at 150 and three the row at 212, so at most one of each group
        // should be visible.
        authMenu.anonymouslyButton = Control(ui, panel, "AnonymouslyButton", "account_anonymous", Right, 150f, authMenu.AnonymousSignIn);
        authMenu.linkWithTarskButton = Control(ui, panel, "LinkWithTarskButton", "account_tarsk_link", Right, 150f,
            authMenu.LinkInWithTarsk);
        authMenu.unlinkWithTarskButton = Control(ui, panel, "UnlinkWithTarskButton", "account_tarsk_unlink", Right, 150f,
            authMenu.UnLinkInWithTarsk);
        authMenu.unlinkWithGoogleButton = Control(ui, panel, "UnlinkWithGoogleButton", "account_google_unlink", Right, 150f,
            authMenu.UnlinkWithGoogle);
        authMenu.signInWithTarskButton = Control(ui, panel, "SignInWithTarskButton", "account_tarsk_sign_in", Right, 212f,
            authMenu.TarskSingIn);
        authMenu.linkWithGoogleButton = Control(ui, panel, "LinkWithGoogleButton", "account_google_link", Right, 212f,
            authMenu.LinkWithGoogle);
        authMenu.tarskAccountPortalUrlButton = Control(ui, panel, "TarskAccountPortalButton", "account_tarsk_portal", Right, 212f,
            auth.OpenAccountPortal);
        authMenu.logInWithGoogleButton = Control(ui, panel, "LogInWithGoogleButton", "account_google_sign_in", Right, 274f,
            authMenu.GoogleSignIn);

        // The lambda reads setUserNamePanel when clicked, not now: BuildChangeName fills that
        // field only after this method has returned. Passing the panel's current value here would
        // capture it too early.
        authMenu.changeNameButton = Control(ui, panel, "ChangeNameButton", "account_change_name", Right, 398f,
            () => SceneField.Show(auth.setUserNamePanel, nameof(auth.setUserNamePanel)));
        authMenu.logOutButton = Control(ui, panel, "LogOutButton", "account_sign_out", Right, 460f, auth.SignOut);
        authMenu.deleteAcountButton = Control(ui, panel, "DeleteAcountButton", "account_delete", Right, 522f, authMenu.DeleteAcount,
            MenuUi.CloseColor);
    }

    private static void BuildPasswordPopup(MenuUi ui, GameObject panel, AuthMenuManager authMenu)
    {
        // The empty key leaves the caption to the next call, which sets a plain question mark that
        // needs no translation.
        var help = ui.Button(panel, "PasswordRuleButton", "", TopLeft, new Vector2(40f, 52f), new Vector2(330f, 212f),
            authMenu.PasswordChangedPopUp, MenuUi.SecondaryColor);
        ui.Plain(help.GameObject, "?", 28f);
        // Starts at y = 350, below the left column's last control, which ends at 332, and ends at
        // x = 370, short of the divider at 385.
        var popup = ui.Box(panel, "PassWordPopup", TopLeft, new Vector2(340f, 150f), new Vector2(Left, 350f));
        popup.AddComponent<Image>().Color = Color.FromBytes(40, 60, 110, 240);
        ui.Text(popup, "Rule", "account_password_rule", MenuUi.Centre, new Vector2(320f, 130f), Vector2.Zero, 20f);
        authMenu.passWordPopup = popup;
    }

    private static void BuildChangeName(MenuUi ui, GameObject canvas, AuthenticationManager auth)
    {
        // A sibling of the sign-in panel under the canvas, so each can be shown or hidden without
        // the other.
        var panel = ui.Panel(canvas, "SetUserNamePanel", new Vector2(520f, 260f));
        auth.setUserNamePanel = panel;
        ui.Text(panel, "Heading", "account_change_name", new Vector2(0.5f, 0f), new Vector2(400f, 50f), new Vector2(0f, 14f), 34f);
        ui.Close(panel, () => panel.SetActive(false));
        // An x of 135 centres the 250-wide field in the 520-wide panel: (520 - 250) / 2 = 135.
        auth.userNameInput = Input(ui, panel, "UserNameInput", "account_new_name", 90f, masked: false, x: 135f);
        ui.Button(panel, "ConfirmNameButton", "account_confirm", new Vector2(0.5f, 1f), new Vector2(220f, 56f), new Vector2(0f, -24f),
            auth.UpdatePlayerNameAsync);
    }

    /// <summary>
    /// Returns the button's object rather than the Button, because the menu manager's fields keep
    /// whole objects. Without a colour it falls back to the menu's normal button colour.
    /// </summary>
    private static GameObject Control(MenuUi ui, GameObject panel, string name, string key, float x, float y, Action onClick,
        Color? color = null) =>
        ui.Button(panel, name, key, TopLeft, WideSize, new Vector2(x, y), onClick, color ?? MenuUi.ButtonColor).GameObject;

    /// <summary>A text field with a placeholder; a masked one gets the eye buttons that show or hide its characters.</summary>
    private static InputField Input(MenuUi ui, GameObject parent, string name, string placeholderKey, float y, bool masked,
        float x = Left)
    {
        var box = ui.Box(parent, name, TopLeft, InputSize, new Vector2(x, y));
        box.AddComponent<Image>().Color = Color.FromBytes(245, 245, 250);
        var field = box.AddComponent<InputField>();
        field.CharacterLimit = 64;
        // Typed text and placeholder are two labels laid over the same box, both given the same
        // insets by TextLine so that they line up.
        field.TextComponent = TextLine(ui.Plain(box, "", 24f));
        field.Placeholder = TextLine(ui.Caption(box, placeholderKey, 22f, "Placeholder"));
        // Must follow TextLine, which sets the dark text colour on any label it gets; set earlier,
        // the grey would be overwritten.
        field.Placeholder.Color = Color.FromBytes(120, 120, 130);
        if (masked) AddEye(ui, box, field);
        return field;
    }

    /// <summary>
    /// Changes the label in place and returns it, so the call can wrap the one that creates it.
    /// Stretching with an inset of 10 makes the text fill its box; a label without a UiRect skips
    /// only that step.
    /// </summary>
    private static Label TextLine(Label label)
    {
        label.Alignment = TextAnchor.MiddleLeft;
        label.Color = Color.FromBytes(20, 20, 30);
        label.Outline = false;
        label.GameObject.GetComponent<UiRect>()?.Stretch(10f);
        return label;
    }

    private static void AddEye(MenuUi ui, GameObject box, InputField field)
    {
        var eye = box.AddComponent<ShowPassward>();
        eye.inputField = field;
        var anchor = new Vector2(1f, 0.5f);
        var size = new Vector2(44f, 44f);
        // Both buttons take the same place beyond the field's right edge, since they act as the
        // two faces of one switch. They are created without a click action because each handler
        // needs both buttons, and the second does not exist yet when the first is made.
        var show = ui.Button(box, "ShowButton", "account_show", anchor, size, new Vector2(48f, 0f), null, MenuUi.SecondaryColor);
        var hide = ui.Button(box, "HideButton", "account_hide", anchor, size, new Vector2(48f, 0f), null, MenuUi.SecondaryColor);
        (eye.showButton, eye.hideButton) = (show.GameObject, hide.GameObject);
        // Each handler changes the field through the eye component and then swaps the buttons, so
        // the one left visible offers the opposite action.
        show.OnClick.AddListener(() =>
        {
            eye.ShowPasswardInput();
            show.GameObject.SetActive(false);
            hide.GameObject.SetActive(true);
        });
        hide.OnClick.AddListener(() =>
        {
            eye.HidePasswardInput();
            hide.GameObject.SetActive(false);
            show.GameObject.SetActive(true);
        });
    }
}
