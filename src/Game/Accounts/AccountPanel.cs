/*
 * Builds the account interface in code and wires it to the objects that run it. Build creates the
 * managers first, because the button callbacks bind to their methods, then the helpers make the
 * controls and store them in the fields of AuthMenuManager and AuthenticationManager. Nothing is
 * kept here: after Build returns, those fields, the click handlers and the AccountPanelColumns
 * component carry the state. The rows given here are only starting places, since
 * AccountPanelColumns restacks the active controls in each LateUpdate. FitColumns reads what the
 * other helpers stored, so it has to run after them.
 */
using YelkRun.Platform.Services;
using YelkRun.Engine.UI;

namespace YelkRun.Accounts;

/// <summary>
/// The menu's account content: the cloud copy of the save, the account panel with its twenty objects, four inputs
/// and name label, the change-name panel, the account error panel, the player-name label and the account button.
/// The panel is the first of the menu's panel area, so the panels the player opens lie over it; it closes when they
/// open and closes them when the player opens it. Its controller is made before the account manager, so its start
/// layout comes before any open.
/// </summary>
internal static class AccountPanel
{
    public const string PanelName = "SignInMenu";
    public const string ButtonName = "AccountButton";

    /// <summary>
    /// Serves as an anchor: the fractions (0, 0) mean the parent's upper left corner, and as y
    /// grows downward, offsets given with it count right and down from there.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;
    /// <summary>
    /// The height of 46 plus AccountPanelColumns.Gap of 8 gives the 54 step in Row, and Row(0)
    /// equals AccountPanelColumns.Top. Change these together, or controls jump from their built
    /// places when the columns are first stacked.
    /// </summary>
    private static readonly Vector2 InputSize = new(200f, 46f);
    /// <summary>
    /// One column's width: the left column runs from 20 to 338 and the right from 362 to 680, which
    /// leaves a margin of 20 on both sides of the 700 wide panel.
    /// </summary>
    private static readonly Vector2 WideSize = new(318f, 46f);
    private const float Left = 20f;
    private const float Right = 362f;

    /// <summary>The top of each of the panel's six rows.</summary>
    private static float Row(int index) => 116f + index * 54f;

    /// <returns>The two name labels, whose texts are the player's and whose font follows the language.</returns>
    public static IReadOnlyList<Label> Build(UiKit ui, GameObject canvas, GameObject area, MainMenuFunction menu, SaveManager save)
    {
        var world = ui.World;
        // The save manager and the cloud save each hold the other, so both references are set
        // before anything below receives either of them.
        var cloud = world.CreateObject("CloudSave").AddComponent<CloudSave>();
        (cloud.saveManager, save.cloudSave) = (save, cloud);

        // The starting height fits all six rows: Row(5) is 116 + 5 * 54 = 386, plus a 46 high
        // control and a bottom margin of 20 makes 452. AccountPanelColumns later changes the
        // height to suit the rows in use.
        var panel = ui.Box(area, PanelName, new Vector2(0.5f, 0f), new Vector2(700f, 452f));
        panel.AddComponent<Image>().Color = UiKit.PanelColor;
        ui.Panels.Include(panel);
        menu.signInMenu = panel;
        // Its object hangs under the canvas and not under the panel, so hiding the panel does not
        // deactivate the menu manager with it.
        var authMenu = world.CreateObject("AuthMenu", canvas.Transform).AddComponent<AuthMenuManager>();
        authMenu.saveManager = save;
        var auth = world.CreateObject("AuthenticationManager").AddComponent<AuthenticationManager>();
        auth.GameObject.AddComponent<SignInTarsk>();
        authMenu.authenticationManager = auth;
        (auth.saveManager, auth.cloudSave, auth.authMenuManager, auth.authMenuGameObject) = (save, cloud, authMenu, panel);

        ui.Text(panel, "Heading", "account_title", new Vector2(0.5f, 0f), new Vector2(400f, 44f), new Vector2(0f, 8f), 34f);
        // Closing uses the same toggle as the account button. The cross can only be clicked while
        // the panel shows, so here the toggle closes it.
        ui.Close(panel, menu.SignInMenu);
        authMenu.playerName = ui.Field(panel, "PlayerName", new Vector2(0.5f, 0f), new Vector2(560f, 34f), new Vector2(0f, 50f), 28f);
        authMenu.loginInfo = ui.Text(panel, "LoginInfo", "account_login_info", new Vector2(0.5f, 0f), new Vector2(680f, 28f),
            new Vector2(0f, 84f), 20f).GameObject;

        BuildInputs(ui, panel, authMenu);
        BuildControls(ui, panel, authMenu, auth);
        BuildPasswordPopup(ui, panel, authMenu);
        BuildChangeName(ui, area, auth);

        // In the left column, under the score buttons.
        ui.Button(canvas, ButtonName, "menu_account", Vector2.Zero, new Vector2(240f, 58f), new Vector2(20f, 350f),
            () => ToggleAccountPanel(ui.Panels, menu, authMenu), UiKit.SecondaryColor);
        auth.playerNameText = ui.Field(canvas, "PlayerNameText", Vector2.Zero, new Vector2(260f, 34f), new Vector2(20f, 412f), 28f);
        auth.playerNameText.Alignment = TextAnchor.MiddleLeft;
        auth.playerNameText.Text = PlayerNameCaption.Text(world);

        (auth.errorMenu, auth.errorPefabe) = ErrorCanvas.Build(ui, "Account", 21);
        foreach (var label in new[] { auth.playerNameText, authMenu.playerName })
        {
            label.GameObject.AddComponent<NameCaptionFollower>().label = label;
            label.Ellipsis = true;
        }
        PasswordChangedNotice(ui, panel, auth);
        PortalNotice(ui, area, auth);
        // Comes after the inputs, controls, popup and password notice are built, because it
        // collects their rectangles from the managers' fields and fails on one that is still null.
        FitColumns(panel, authMenu, auth);
        return [auth.playerNameText, authMenu.playerName];
    }

    /// <summary>The account button opens the panel laid out for the player's current sign-in, and closes it again.</summary>
    private static void ToggleAccountPanel(MenuPanelGroup panels, MainMenuFunction menu, AuthMenuManager authMenu)
    {
        // This call flips the panel, so its new state has to be read afterwards. If the click
        // closed it, the method stops there; only an opening click reports the panel to the group
        // and has the layout chosen.
        menu.SignInMenu();
        if (menu.signInMenu is not { ActiveSelf: true } panel) return;
        panels.Shown(panel);
        authMenu.Open();
    }

    /// <summary>
    /// Inputs of different forms share rows: the username and the current password start in row 0,
    /// the password and the new password in row 1. The layouts choose which are active, and the
    /// column order set in FitColumns decides how those stack.
    /// </summary>
    private static void BuildInputs(UiKit ui, GameObject panel, AuthMenuManager authMenu)
    {
        authMenu.usernameInput = Input(ui, panel, "UsernameInput", "account_username", Row(0), masked: false);
        // The services take names of this length at most; the field stops there rather than let sign-up refuse it.
        authMenu.usernameInput.CharacterLimit = ServiceLimits.MaxPlayerNameLength;
        authMenu.passwordInput = Input(ui, panel, "PasswordInput", "account_password", Row(1), masked: true);
        authMenu.currutPasswordInput = Input(ui, panel, "CurrutPasswordInput", "account_current_password", Row(0), masked: true);
        authMenu.newPasswordInput = Input(ui, panel, "NewPasswordInput", "account_new_password", Row(1), masked: true);
    }

    private static void BuildControls(UiKit ui, GameObject panel, AuthMenuManager authMenu, AuthenticationManager auth)
    {
        // The box makes the two buttons one entry of the left column, so they are shown, hidden
        // and moved together. The second ends at 20 + 170 + 160 = 350, just short of the divider
        // at 353.
        var pair = ui.Box(panel, "SignInAndSignUpButton", TopLeft, WideSize, new Vector2(Left, Row(2)));
        ui.Button(pair, "SignInButton", "account_sign_in", TopLeft, new Vector2(160f, 46f), Vector2.Zero, authMenu.SignIn);
        ui.Button(pair, "SignUpButton", "account_sign_up", TopLeft, new Vector2(160f, 46f), new Vector2(170f, 0f), authMenu.SignUp);
        authMenu.signInAndSignUpButton = pair;
        // Starts in the same row as the sign-in pair and the change-password button, as these are
        // the action rows of different forms.
        authMenu.upGradeToUserAndPasswordButton = Control(ui, panel, "UpGradeButton", "account_upgrade", Left, Row(2),
            authMenu.AddUsernamePasswordAsync);
        authMenu.changePassowrdButton = Control(ui, panel, "ChangePasswordButton", "account_change_password", Left, Row(2),
            authMenu.ResetPasswordForUsernameAndPassword);

        // Starts as tall as all six rows: 386 + 46 - 116 = 316. Its x of 353 equals Right - 9, the
        // value FitColumns passes on, so both have to change together.
        var divider = ui.Picture(panel, "DividerLine", TopLeft, new Vector2(3f, Row(5) + 46f - Row(0)),
            Color.FromBytes(255, 255, 255, 90), new Vector2(353f, Row(0)));
        authMenu.dividerLine = divider.GameObject;

        // Several buttons from here on share a row because they belong to different sign-in
        // states. A button added here also has to join the right list in FitColumns; otherwise it
        // keeps its fixed place while the others close up around it.
        authMenu.anonymouslyButton = Control(ui, panel, "AnonymouslyButton", "account_anonymous", Right, Row(0), authMenu.AnonymousSignIn);
        authMenu.linkWithTarskButton = Control(ui, panel, "LinkWithTarskButton", "account_tarsk_link", Right, Row(0),
            authMenu.LinkInWithTarsk);
        authMenu.unlinkWithTarskButton = Control(ui, panel, "UnlinkWithTarskButton", "account_tarsk_unlink", Right, Row(0),
            authMenu.UnLinkInWithTarsk);
        authMenu.unlinkWithGoogleButton = Control(ui, panel, "UnlinkWithGoogleButton", "account_google_unlink", Right, Row(0),
            authMenu.UnlinkWithGoogle);
        authMenu.signInWithTarskButton = Control(ui, panel, "SignInWithTarskButton", "account_tarsk_sign_in", Right, Row(1),
            authMenu.TarskSingIn);
        authMenu.linkWithGoogleButton = Control(ui, panel, "LinkWithGoogleButton", "account_google_link", Right, Row(1),
            authMenu.LinkWithGoogle);
        authMenu.tarskAccountPortalUrlButton = Control(ui, panel, "TarskAccountPortalButton", "account_tarsk_portal", Right, Row(1),
            auth.OpenAccountPortal);
        authMenu.logInWithGoogleButton = Control(ui, panel, "LogInWithGoogleButton", "account_google_sign_in", Right, Row(2),
            authMenu.GoogleSignIn);

        // The panel field is read at the click, not now: BuildChangeName runs after this method,
        // so passing the field's present value would capture null.
        authMenu.changeNameButton = Control(ui, panel, "ChangeNameButton", "account_change_name", Right, Row(3),
            () => SceneField.Show(auth.setUserNamePanel, nameof(auth.setUserNamePanel)));
        authMenu.logOutButton = Control(ui, panel, "LogOutButton", "account_sign_out", Right, Row(4), auth.SignOut);
        authMenu.deleteAcountButton = Control(ui, panel, "DeleteAcountButton", "account_delete", Right, Row(5), authMenu.DeleteAcount,
            UiKit.CloseColor);
    }

    private static void BuildPasswordPopup(UiKit ui, GameObject panel, AuthMenuManager authMenu)
    {
        // Belongs to neither column list, so it stays in row 1 while the rest is restacked. That
        // is where the second of two shown inputs lands: 116 + 46 + 8 = 170.
        var help = ui.Button(panel, "PasswordRuleButton", "", TopLeft, new Vector2(32f, 46f), new Vector2(318f, Row(1)),
            authMenu.PasswordChangedPopUp, UiKit.SecondaryColor);
        ui.Plain(help.GameObject, "?", 26f);
        authMenu.passwordRuleButton = help.GameObject;
        // Covers rows 3 to 5 at first: 278 + 154 = 432, the bottom of row 5. As an entry of the
        // left column it is stacked at its full height, so showing it can lengthen the panel.
        var popup = ui.Box(panel, "PassWordPopup", TopLeft, new Vector2(328f, 154f), new Vector2(Left, Row(3)));
        popup.AddComponent<Image>().Color = Color.FromBytes(40, 60, 110, 240);
        ui.Text(popup, "Rule", "account_password_rule", UiKit.Centre, new Vector2(308f, 140f), Vector2.Zero, 19f);
        authMenu.passWordPopup = popup;
    }

    private static void FitColumns(GameObject panel, AuthMenuManager authMenu, AuthenticationManager auth)
    {
        // The null-forgiving operators make a missing element or UiRect fail during the build,
        // instead of putting a null into a column that LateUpdate would trip over later.
        static UiRect Rect(GameObject? element) => element!.GetComponent<UiRect>()!;
        var columns = panel.AddComponent<AccountPanelColumns>();
        (columns.panel, columns.divider) = (Rect(panel), Rect(authMenu.dividerLine));
        (columns.leftX, columns.rightX, columns.dividerX) = (Left, Right, Right - 9f);
        // List order is stacking order from the top, whatever row a control was built in. The
        // popup and the notice come last, so showing them does not move the form above.
        columns.left.AddRange(new[]
        {
            authMenu.usernameInput?.GameObject, authMenu.currutPasswordInput?.GameObject, authMenu.passwordInput?.GameObject,
            authMenu.newPasswordInput?.GameObject, authMenu.signInAndSignUpButton, authMenu.upGradeToUserAndPasswordButton,
            authMenu.changePassowrdButton, authMenu.passWordPopup, auth.passwordChangedNotice?.notice,
        }.Select(Rect));
        // The end of this list is what moves to the left when this column is too long. With 3
        // controls shown on the left and 6 here, 6 > 3 + 1 hands over the delete button, and 5
        // against 4 then stays. With no form shown, the buttons alternate between the columns in
        // this order.
        columns.right.AddRange(new[]
        {
            authMenu.anonymouslyButton, authMenu.linkWithTarskButton, authMenu.unlinkWithTarskButton, authMenu.unlinkWithGoogleButton,
            authMenu.signInWithTarskButton, authMenu.linkWithGoogleButton, authMenu.tarskAccountPortalUrlButton,
            authMenu.logInWithGoogleButton, authMenu.changeNameButton, authMenu.logOutButton, authMenu.deleteAcountButton,
        }.Select(Rect));
    }

    /// <summary>Says for a few seconds that the password change took, in the panel's bottom row.</summary>
    private static void PasswordChangedNotice(UiKit ui, GameObject panel, AuthenticationManager auth)
    {
        // The component sits on the panel rather than on the label, so it remains active while the
        // label it controls is hidden.
        var notice = panel.AddComponent<TimedNotice>();
        notice.seconds = 4f;
        var label = ui.Text(panel, "PasswordChangedNotice", "account_password_changed", TopLeft, WideSize, new Vector2(Left, Row(5)), 24f);
        label.Color = Color.FromBytes(130, 230, 140);
        notice.notice = label.GameObject;
        // Hidden from the start, so the column fitting skips it and leaves no empty row until the
        // notice is shown.
        notice.notice.SetActive(false);
        auth.passwordChangedNotice = notice;
    }

    /// <summary>Beside opening the account portal in the browser, shows where its page lies, as the privacy notice does.</summary>
    private static void PortalNotice(UiKit ui, GameObject area, AuthenticationManager auth) =>
        (auth.portalNotice, auth.portalLocation) =
            InfoPanels.PageNotice(ui, area, "AccountPortalNotice", "account_tarsk_portal", "account_portal_where");

    private static void BuildChangeName(UiKit ui, GameObject area, AuthenticationManager auth)
    {
        var panel = ui.Panel(area, "SetUserNamePanel", new Vector2(520f, 260f));
        auth.setUserNamePanel = panel;
        ui.Text(panel, "Heading", "account_change_name", new Vector2(0.5f, 0f), new Vector2(400f, 50f), new Vector2(0f, 14f), 34f);
        ui.Close(panel, () => panel.SetActive(false));
        auth.userNameInput = Input(ui, panel, "UserNameInput", "account_new_name", 90f, masked: false, x: 150f);
        auth.userNameInput.CharacterLimit = ServiceLimits.MaxPlayerNameLength;
        ui.Button(panel, "ConfirmNameButton", "account_confirm", new Vector2(0.5f, 1f), new Vector2(220f, 56f), new Vector2(0f, -24f),
            auth.UpdatePlayerNameAsync);
    }

    /// <summary>
    /// Returns the button's object rather than the button, since the layouts and the column lists
    /// work on objects. A Color cannot be a constant default, so null stands for UiKit.ButtonColor.
    /// </summary>
    private static GameObject Control(UiKit ui, GameObject panel, string name, string key, float x, float y, Action onClick,
        Color? color = null)
    {
        var button = ui.Button(panel, name, key, TopLeft, WideSize, new Vector2(x, y), onClick, color ?? UiKit.ButtonColor);
        // The longer captions (the providers' names) fit the button in every language.
        if (button.GetComponentInChildren<Label>() is { } caption) caption.FontSize = 20f;
        return button.GameObject;
    }

    /// <summary>A text field with a placeholder; a masked one gets the eye buttons that show or hide its characters.</summary>
    private static InputField Input(UiKit ui, GameObject parent, string name, string placeholderKey, float y, bool masked,
        float x = Left)
    {
        var box = ui.Box(parent, name, TopLeft, InputSize, new Vector2(x, y));
        box.AddComponent<Image>().Color = Color.FromBytes(245, 245, 250);
        var field = box.AddComponent<InputField>();
        // A general limit that the password inputs keep; the username and new-name inputs replace
        // it with the service's limit after this method returns.
        field.CharacterLimit = 64;
        field.TextComponent = TextLine(ui.Plain(box, "", 22f));
        field.Placeholder = TextLine(ui.Caption(box, placeholderKey, 20f, "Placeholder"));
        // Has to follow TextLine, which gives every label the dark text colour and would overwrite
        // this grey.
        field.Placeholder.Color = Color.FromBytes(120, 120, 130);
        if (masked) AddEye(ui, box, field);
        return field;
    }

    /// <summary>
    /// Gives the typed text and the placeholder the same look and inset, so they line up. In a 200
    /// by 46 input the margin of 10 leaves a line of 180 by 26.
    /// </summary>
    private static Label TextLine(Label label)
    {
        label.Alignment = TextAnchor.MiddleLeft;
        label.Color = Color.FromBytes(20, 20, 30);
        label.Outline = false;
        label.GameObject.GetComponent<UiRect>()?.Stretch(10f);
        return label;
    }

    private static void AddEye(UiKit ui, GameObject box, InputField field)
    {
        var eye = box.AddComponent<ShowPassward>();
        eye.inputField = field;
        var anchor = new Vector2(1f, 0.5f);
        // Wide enough for "Ocultar" and "Masquer" at a size still readable in the smallest window.
        var size = new Vector2(90f, 46f);
        // Both buttons take the same place, past the input's right edge. They are made without a
        // click action because each handler needs both buttons, so the listeners are added once
        // the two exist.
        var show = ui.Button(box, "ShowButton", "account_show", anchor, size, new Vector2(94f, 0f), null, UiKit.SecondaryColor);
        var hide = ui.Button(box, "HideButton", "account_hide", anchor, size, new Vector2(94f, 0f), null, UiKit.SecondaryColor);
        // OfType drops the null that a button without a label yields, so the loop meets real
        // captions only.
        foreach (var caption in new[] { show, hide }.Select(button => button.GetComponentInChildren<Label>()).OfType<Label>())
            caption.FontSize = 20f;
        (eye.showButton, eye.hideButton) = (show.GameObject, hide.GameObject);
        // Each handler changes the masking, then hides its own button and shows the other, so the
        // next click at the same spot does the reverse.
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
