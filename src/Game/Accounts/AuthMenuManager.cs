using YelkRun.Engine.UI;

namespace YelkRun.Accounts;

/// <summary>
/// The account panel's controller: lays the panel out for the way the player is signed in, shows the name,
/// reads and trims the four inputs, applies the password rule, and hands every control on to the account manager.
/// </summary>
public sealed class AuthMenuManager : Behaviour
{
    public const string PasswordRuleText =
        "Password dose not match requirements. insert at least 1 uppercase, 1 lowercase, 1 digit and 1 symbol. with minimum 8 and a maximum of 30 characters";

    public AuthenticationManager? authenticationManager;
    public SaveManager? saveManager;
    public InputField? usernameInput;
    public InputField? passwordInput;
    public InputField? newPasswordInput;
    public InputField? currutPasswordInput;
    public GameObject? anonymouslyButton;
    public GameObject? signInAndSignUpButton;
    public GameObject? changePassowrdButton;
    public GameObject? upGradeToUserAndPasswordButton;
    public GameObject? signInWithTarskButton;
    public GameObject? linkWithTarskButton;
    public GameObject? unlinkWithTarskButton;
    public GameObject? tarskAccountPortalUrlButton;
    public GameObject? logInWithGoogleButton;
    public GameObject? linkWithGoogleButton;
    public GameObject? unlinkWithGoogleButton;
    public GameObject? logOutButton;
    public GameObject? changeNameButton;
    public GameObject? dividerLine;
    public GameObject? loginInfo;
    public GameObject? deleteAcountButton;
    private string? user;
    private string? password;
    private string? newPassword;
    private string? currutPassword;
    public GameObject? passWordPopup;
    public Label? playerName;
    // The button that opens the password rule; it is beside whichever password field is shown, and only then.
    internal GameObject? passwordRuleButton;

    private AuthenticationManager Auth => SceneField.Get(authenticationManager, nameof(authenticationManager));

    private SaveManager Save => SceneField.Get(saveManager, nameof(saveManager));

    /// <summary>The texts last read from the inputs, for tests: username, password, new password, current password.</summary>
    internal (string? User, string? Password, string? NewPassword, string? CurrentPassword) KeptTexts =>
        (user, password, newPassword, currutPassword);

    protected override void Start()
    {
        authenticationManager = AuthenticationManager.authenticationManager;
        saveManager = SaveManager.saveManager;
        AuthMenuLayouts.Apply(this, AuthMenuLayout.Start);
        FollowPasswordFields();
    }

    /// <summary>Refreshes the first-login information, the layout of the current sign-in kind and the name label.</summary>
    public void Open()
    {
        // The account manager may open the panel before this component has started.
        if (!authenticationManager.IsLive()) authenticationManager = AuthenticationManager.authenticationManager;
        if (!saveManager.IsLive()) saveManager = SaveManager.saveManager;

        SceneField.Get(loginInfo, nameof(loginInfo)).SetActive(!Save.firsTimeLogin);
        var auth = Auth;
        if (auth.logInAnonymously) AuthMenuLayouts.Apply(this, AuthMenuLayout.Anonymous);
        if (auth.logInWithUersNameAndPasswrod) AuthMenuLayouts.Apply(this, AuthMenuLayout.UsernameAndPassword);
        if (auth.logInWithGoogle) AuthMenuLayouts.Apply(this, AuthMenuLayout.Google);
        if (auth.logInWithTarsk) AuthMenuLayouts.Apply(this, AuthMenuLayout.PlayerAccounts);
        if (!auth.logInAnonymously && !auth.logInWithUersNameAndPasswrod && !auth.logInWithGoogle && !auth.logInWithTarsk)
            AuthMenuLayouts.Apply(this, AuthMenuLayout.SignedOut);
        FollowPasswordFields();

        SceneField.Get(playerName, nameof(playerName)).Text =
            auth.playerName == "" ? PlayerNameCaption.Text(World) : auth.playerName ?? "";
    }

    public void AnonymousSignIn() => Auth.SignInWithAnonymously();

    public void SignIn()
    {
        user = Trimmed(usernameInput, nameof(usernameInput));
        password = Trimmed(passwordInput, nameof(passwordInput));
        if (user.Length == 0 || password.Length == 0) return;
        Auth.SignInWithUersnameAndPasswordAsync(user, password);
        ForgetCredentials();
    }

    public void SignUp() => SignUpStep().Forget(Log);

    public void AddUsernamePasswordAsync() => UpgradeStep().Forget(Log);

    public void ResetPasswordForUsernameAndPassword() => PasswordChangeStep().Forget(Log);

    public void TarskSingIn() => TarskSignInStep().Forget(Log);

    public void LinkInWithTarsk() => Auth.LinkWithTarskAsync();

    public void UnLinkInWithTarsk() => Auth.UnlinkTarskAsync();

    public void GoogleSignIn() => Auth.LoginGooglePlayGames();

    public void LinkWithGoogle() => Auth.LinkWithGooglePlayGamesAsync();

    public void UnlinkWithGoogle() => Auth.UnlinkGoogle();

    public void DeleteAcount() => Auth.DeleteAcount();

    public void PasswordChangedPopUp() => SceneField.Invert(passWordPopup, nameof(passWordPopup));

    public void SetNameText() => SceneField.Get(playerName, nameof(playerName)).Text = Auth.playerName ?? "";

    /// <summary>
    /// 8 to 30 UTF-16 units, with an upper-case letter, a lower-case letter, a decimal digit and a symbol (anything
    /// that is neither letter nor digit, each half of an astral character included), by Unicode category.
    /// </summary>
    public bool IsPasswordValid(string password)
    {
        if (password.Length < 8 || password.Length > 30) return false;
        bool upper = false, lower = false, digit = false, symbol = false;
        foreach (var unit in password)
        {
            if (char.IsUpper(unit)) upper = true;
            else if (char.IsLower(unit)) lower = true;
            else if (char.IsDigit(unit)) digit = true;
            else if (!char.IsLetter(unit)) symbol = true;
        }
        Log.Info($"password check: {digit}{lower}{symbol}{upper}");
        return upper && lower && digit && symbol;
    }

    private async Task SignUpStep()
    {
        user = Trimmed(usernameInput, nameof(usernameInput));
        password = Trimmed(passwordInput, nameof(passwordInput));
        if (user.Length == 0 || password.Length == 0) return;
        if (!IsPasswordValid(password))
        {
            Auth.SetErrorMenu(PasswordRuleText, 269, "SignUp");
            return;
        }
        var sent = Auth.SignUpWithUsernamePasswordAsync(user, password);
        ForgetCredentials();
        await sent;
    }

    private async Task UpgradeStep()
    {
        user = Trimmed(usernameInput, nameof(usernameInput));
        password = Trimmed(passwordInput, nameof(passwordInput));
        if (user.Length == 0 || password.Length == 0) return;
        if (!IsPasswordValid(password))
        {
            Auth.SetErrorMenu(PasswordRuleText, 342, "AddUsernamePasswordAsync");
            return;
        }
        var sent = Auth.AddUsernamePasswordAsync(user, password);
        ForgetCredentials();
        await sent;
    }

    private async Task PasswordChangeStep()
    {
        newPassword = Trimmed(newPasswordInput, nameof(newPasswordInput));
        currutPassword = Trimmed(currutPasswordInput, nameof(currutPasswordInput));
        if (newPassword.Length == 0 || currutPassword.Length == 0) return;
        if (!IsPasswordValid(newPassword))
        {
            Auth.SetErrorMenu(PasswordRuleText, 324, "ResetPasswordForUsernameAndPassword");
            return;
        }
        var sent = Auth.UpdatePasswordAsync(currutPassword, newPassword);
        ForgetCredentials();
        await sent;
    }

    private async Task TarskSignInStep() => await Auth.StarTarsktSignInAsync();

    /// <summary>Empties the four credential inputs and masks the password fields again.</summary>
    public void ClearCredentialInputs()
    {
        foreach (var input in new[] { usernameInput, passwordInput, newPasswordInput, currutPasswordInput })
        {
            if (input is null) continue;
            input.Text = "";
            input.GetComponent<ShowPassward>()?.Mask();
        }
        ForgetCredentials();
    }

    internal void FollowPasswordFields()
    {
        if (passwordRuleButton is null) return;
        passwordRuleButton.SetActive(passwordInput is { GameObject.ActiveSelf: true } || newPasswordInput is { GameObject.ActiveSelf: true });
    }

    private static string Trimmed(InputField? input, string field) => SceneField.Get(input, field).Text.Trim();

    /// <summary>Once a request carries them, the typed credentials are not kept in memory any longer.</summary>
    private void ForgetCredentials() => (user, password, newPassword, currutPassword) = (null, null, null, null);
}
