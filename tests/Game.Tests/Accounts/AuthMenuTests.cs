/*
 * Drives the account panel of a running menu and checks which controls it shows, how it judges
 * passwords and how its buttons react. Each test builds its own world through Menu, then sets the
 * sign-in flags on the manager or types into fields, and calls Open or presses a button. The
 * results are read back from object states, label texts and captured log lines. The manager is
 * reached through a static property, so it is fetched only after Menu has returned.
 */
using YelkRun.Engine.UI;
using YelkRun.Tests.Menu;

namespace YelkRun.Tests.Accounts;

public sealed class AuthMenuTests
{
    /// <summary>
    /// The position of a name here is the position of its letter in the layout strings, so adding,
    /// removing or moving a name means rewriting every layout. For example, "SSHSSHHHSHHHSHHHHSHH"
    /// has S at places 1, 2, 4, 5, 9, 13 and 18: the anonymous, sign-in, Tarsk and Google buttons,
    /// the username and password inputs and the divider line.
    /// </summary>
    private static readonly string[] Objects =
    [
        "AnonymouslyButton", "SignInAndSignUpButton", "ChangePasswordButton", "UsernameInput", "PasswordInput",
        "NewPasswordInput", "CurrutPasswordInput", "UpGradeButton", "SignInWithTarskButton", "UnlinkWithTarskButton",
        "LinkWithTarskButton", "TarskAccountPortalButton", "LogInWithGoogleButton", "UnlinkWithGoogleButton",
        "LinkWithGoogleButton", "LogOutButton", "PassWordPopup", "DividerLine", "ChangeNameButton", "DeleteAcountButton",
    ];

    /// <summary>The menu once the services have started and the account panel has opened for a player without a session.</summary>
    private static MenuWorld Menu(Action<SaveManager>? arrange = null)
    {
        // The flag is set before arrange runs, so a test can still override it.
        var menu = new MenuWorld(save =>
        {
            save.hasSetLocalBool = true;
            arrange?.Invoke(save);
        });
        menu.Step(2);
        return menu;
    }

    /// <summary>
    /// Gives one letter for each name, S or H, from the object's own active flag; a hidden parent
    /// does not turn an S into an H.
    /// </summary>
    internal static string Shown(MenuWorld menu) =>
        string.Concat(Objects.Select(name => menu.Find($"{AccountPanel.PanelName}/{name}").ActiveSelf ? 'S' : 'H'));

    /// <summary>
    /// The last three rows set several flags at once to pin which one wins. Anonymous with username
    /// gives the username layout, anonymous with Google gives the Google layout, and adding Tarsk
    /// to those two gives the Tarsk layout.
    /// </summary>
    [Theory]
    //                      anony user   google tarsk  objects in the order of the list above
    [InlineData(false, false, false, false, "SSHSSHHHSHHHSHHHHSHH")]
    [InlineData(true, false, false, false, "HHHSSHHSHHSHHHSSHSSS")]
    [InlineData(false, true, false, false, "HHSHHSSHHHHHHHHSHSSS")]
    [InlineData(false, false, true, false, "HHHHHHHHHHHHHSHSHHSS")]
    [InlineData(false, false, false, true, "HHHHHHHHHSHSHHHSHSSS")]
    [InlineData(true, false, true, false, "HHHHHHHHHHHHHSHSHHSS")]
    [InlineData(true, false, true, true, "HHHHHHHHHSHSHHHSHSSS")]
    [InlineData(true, true, false, false, "HHSHHSSHHHHHHHHSHSSS")]
    public void Open_lays_the_panel_out_for_the_last_kind_of_sign_in_in_its_order(bool anonymous, bool user, bool google,
        bool tarsk, string layout)
    {
        using var menu = Menu();
        var auth = AuthenticationManager.authenticationManager!;
        (auth.logInAnonymously, auth.logInWithUersNameAndPasswrod, auth.logInWithGoogle, auth.logInWithTarsk) =
            (anonymous, user, google, tarsk);

        // The panel already opened once during start-up with other flags, so it has to be opened
        // again to be laid out for these.
        auth.authMenuManager!.Open();

        Assert.Equal(layout, Shown(menu));
        Assert.Empty(menu.LogLines.Errors);
    }

    [Fact]
    public void A_first_launch_opens_the_signed_out_panel_with_the_login_information_and_no_name()
    {
        using var menu = Menu();

        // Nothing calls Open here: the panel has to be up from start-up alone, with the same
        // layout as the row that has no flag set.
        Assert.True(menu.Shown(AccountPanel.PanelName));
        Assert.Equal("SSHSSHHHSHHHSHHHHSHH", Shown(menu));
        Assert.True(menu.Shown($"{AccountPanel.PanelName}/LoginInfo"));
        Assert.Equal("Player Name:", menu.Get<Label>("PlayerNameText").Text);
        Assert.Empty(menu.LogLines.Errors);
    }

    [Theory]
    [InlineData("", "Player Name:")]
    [InlineData("Runner#4821", "Runner#4821")]
    public void Open_shows_the_name_or_the_caption_when_it_is_empty(string name, string shown)
    {
        // With firsTimeLogin set, the login information stays hidden; the first-launch test leaves
        // the flag alone and sees it shown.
        using var menu = Menu(save => save.firsTimeLogin = true);
        var auth = AuthenticationManager.authenticationManager!;
        auth.playerName = name;

        auth.authMenuManager!.Open();

        Assert.Equal(shown, menu.Get<Label>($"{AccountPanel.PanelName}/PlayerName").Text);
        Assert.False(menu.Shown($"{AccountPanel.PanelName}/LoginInfo"));
    }

    /// <summary>
    /// The four logged flags stand for digit, lower case, symbol and upper case, in that order.
    /// Lengths 8 and 30 pass, while 7 and 31 are refused. A space or an emoji counts as a symbol,
    /// but Chinese characters do not. Arabic-Indic digits count as digits, which is why the last
    /// row starts with True although it has no 0 to 9.
    /// </summary>
    [Theory]
    [InlineData("Abcde1!", false, null)]
    [InlineData("Abcdef1!", true, "password check: TrueTrueTrueTrue")]
    [InlineData("Abcdefghijklmnopqrstuvwxyz123!", true, "password check: TrueTrueTrueTrue")]
    [InlineData("Abcdefghijklmnopqrstuvwxyz1234!", false, null)]
    [InlineData("abcdefg1!", false, "password check: TrueTrueTrueFalse")]
    [InlineData("ÉCOLEabc1!", true, "password check: TrueTrueTrueTrue")]
    [InlineData("漢字漢字Ab1234", false, "password check: TrueTrueFalseTrue")]
    [InlineData("Abcdef12😀", true, "password check: TrueTrueTrueTrue")]
    [InlineData("Abc def12", true, "password check: TrueTrueTrueTrue")]
    [InlineData("ABCDEFG١٢", false, "password check: TrueFalseFalseTrue")]
    public void The_password_rule_counts_utf16_units_and_unicode_categories(string password, bool valid, string? logged)
    {
        using var menu = Menu();
        var authMenu = AuthenticationManager.authenticationManager!.authMenuManager!;
        menu.LogLines.Clear();

        Assert.Equal(valid, authMenu.IsPasswordValid(password));

        // A null expectation means that no check line may appear at all: a password of the wrong
        // length is refused before its characters are reported.
        Assert.Equal(logged is null ? [] : [logged], menu.LogLines.Messages.Where(m => m.StartsWith("password check: ")));
    }

    /// <summary>
    /// The line number and caller name are literal parts of the expected entry, so a row has to
    /// change together with what the manager reports for that button.
    /// </summary>
    [Theory]
    [InlineData("SignUpButton", "UsernameInput", "PasswordInput", 269, "SignUp")]
    [InlineData("UpGradeButton", "UsernameInput", "PasswordInput", 342, "AddUsernamePasswordAsync")]
    [InlineData("ChangePasswordButton", "CurrutPasswordInput", "NewPasswordInput", 324, "ResetPasswordForUsernameAndPassword")]
    public void A_new_password_that_breaks_the_rule_is_refused_on_the_account_error_panel(string button, string first,
        string second, int line, string caller)
    {
        using var menu = Menu();
        menu.Host.ExpectError("Password dose not match requirements");
        // The upgrade button is laid out only for an anonymous player and the change button only
        // for a username player, so the matching flag is set before the panel is opened again.
        // Sign-up needs neither flag.
        var auth = AuthenticationManager.authenticationManager!;
        (auth.logInAnonymously, auth.logInWithUersNameAndPasswrod) = (button == "UpGradeButton", button == "ChangePasswordButton");
        auth.authMenuManager!.Open();
        // The name is still filled after trimming, so the press gets past the empty-input stop and
        // reaches the password check.
        menu.Get<InputField>($"{AccountPanel.PanelName}/{first}").Text = "  runner  ";
        // The trailing space is trimmed, so the password has no symbol left.
        menu.Get<InputField>($"{AccountPanel.PanelName}/{second}").Text = "Abcdefg1 ";

        // The sign-up button is a child of SignInAndSignUpButton, so its path has one more step
        // than the others.
        menu.Press($"{AccountPanel.PanelName}/{(button == "SignUpButton" ? "SignInAndSignUpButton/" : "")}{button}");

        var entry = $"AuthenticationManager:  ({caller}) line {line}: {AuthMenuManager.PasswordRuleText}";
        // One entry on the panel and one in the log show that the refusal is reported exactly
        // once.
        Assert.Equal([entry], AccountErrors.Entries(auth));
        Assert.Equal([entry], menu.LogLines.Errors);
        // The untrimmed text would have passed, since a space counts as a symbol. The third flag
        // being False proves that the check saw the trimmed "Abcdefg1", whose eight characters
        // still meet the length rule.
        Assert.Contains("password check: TrueTrueFalseTrue", menu.LogLines.Messages);
    }

    [Fact]
    public void An_empty_input_after_trimming_stops_silently()
    {
        using var menu = Menu();
        menu.Get<InputField>($"{AccountPanel.PanelName}/UsernameInput").Text = "   ";
        // This password meets the rule, so only the blank username can stop the two presses.
        menu.Get<InputField>($"{AccountPanel.PanelName}/PasswordInput").Text = "Abcdef1!";
        menu.LogLines.Clear();

        menu.Press($"{AccountPanel.PanelName}/SignInAndSignUpButton/SignUpButton");
        menu.Press($"{AccountPanel.PanelName}/SignInAndSignUpButton/SignInButton");
        // The extra frames give an answer from the services time to show up in the log, had a
        // request been sent.
        menu.Step(3);

        Assert.Empty(menu.LogLines.Messages);
        Assert.False(AuthenticationManager.authenticationManager!.errorMenu!.ActiveSelf);
    }

    [Fact]
    public void The_eye_buttons_show_and_mask_the_password_and_the_question_mark_toggles_the_rule()
    {
        using var menu = Menu();
        var field = menu.Get<InputField>($"{AccountPanel.PanelName}/PasswordInput");
        field.Text = "Abcdef1!";
        // The text component holds what is drawn, while the field keeps the real value: eight
        // characters are drawn as eight asterisks.
        Assert.Equal("********", field.TextComponent!.Text);

        menu.Press($"{AccountPanel.PanelName}/PasswordInput/ShowButton");
        Assert.Equal("Abcdef1!", field.TextComponent.Text);
        menu.Press($"{AccountPanel.PanelName}/PasswordInput/HideButton");
        Assert.Equal("********", field.TextComponent.Text);

        menu.Press($"{AccountPanel.PanelName}/PasswordRuleButton");
        Assert.True(menu.Shown($"{AccountPanel.PanelName}/PassWordPopup"));
        menu.Press($"{AccountPanel.PanelName}/PasswordRuleButton");
        Assert.False(menu.Shown($"{AccountPanel.PanelName}/PassWordPopup"));
    }

    /// <summary>
    /// The button follows the layouts above: the first three kinds of sign-in show at least one
    /// password input, Google and Tarsk show none.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, true)]
    [InlineData(true, false, false, false, true)]
    [InlineData(false, true, false, false, true)]
    [InlineData(false, false, true, false, false)]
    [InlineData(false, false, false, true, false)]
    public void The_password_rule_button_is_there_only_beside_a_password_field(bool anonymous, bool user, bool google,
        bool tarsk, bool shown)
    {
        using var menu = Menu();
        var auth = AuthenticationManager.authenticationManager!;
        (auth.logInAnonymously, auth.logInWithUersNameAndPasswrod, auth.logInWithGoogle, auth.logInWithTarsk) =
            (anonymous, user, google, tarsk);

        auth.authMenuManager!.Open();

        Assert.Equal(shown, menu.Shown($"{AccountPanel.PanelName}/PasswordRuleButton"));
    }

    [Fact]
    public void The_account_button_opens_and_closes_the_panel()
    {
        using var menu = Menu();
        // The panel is already open after start-up, so it is closed first; the two taps then show
        // that the same button opens and closes it.
        menu.Press($"{AccountPanel.PanelName}/CloseButton");
        Assert.False(menu.Shown(AccountPanel.PanelName));

        menu.Tap(AccountPanel.ButtonName);
        Assert.True(menu.Shown(AccountPanel.PanelName));
        menu.Tap(AccountPanel.ButtonName);
        Assert.False(menu.Shown(AccountPanel.PanelName));
    }

    [Fact]
    public void A_panel_the_player_opens_closes_the_account_panel_and_the_account_button_closes_it_again()
    {
        using var menu = Menu();

        // Opening the settings hides the account panel, and a single tap on the account button
        // then has to do both: show its own panel and close the settings.
        menu.Press("SettingsButton");
        Assert.False(menu.Shown(AccountPanel.PanelName));
        menu.Tap(AccountPanel.ButtonName);
        Assert.True(menu.Shown(AccountPanel.PanelName));
        Assert.False(menu.Shown("SettingsMenu"));
    }
}
