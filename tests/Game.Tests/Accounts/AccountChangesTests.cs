/*
 * Runs account changes from end to end through the menu: the tests type into the account panel's
 * fields, press its buttons and step the world until the services have answered. Results are
 * checked in the labels, the save, the log and the AuthenticationManager singleton. One
 * AccountMachine stands behind all launches of a test, so a second profile can sign in to an
 * account made by the first. SignedIn is the usual start; tests that sign in or sign up by hand
 * launch the menu themselves.
 */
using YelkRun.Platform.Services;
using YelkRun.Engine.UI;
using YelkRun.Services.Api;
using YelkRun.Tests.Menu;
using static YelkRun.Tests.Accounts.AccountSessionTests;

namespace YelkRun.Tests.Accounts;

/// <summary>The player's own changes: upgrade, password, name, deletion, and a second profile signing in as the same player.</summary>
public sealed class AccountChangesTests : IDisposable
{
    private const string Panel = AccountPanel.PanelName;

    /// <summary>
    /// The test framework builds a new instance of the class for each test, so accounts and faults
    /// do not carry over from one test to the next.
    /// </summary>
    private readonly AccountMachine _machine = new();

    /// <summary>
    /// Read anew at each use, so after another launch it gives the manager that is current then,
    /// not the one from before.
    /// </summary>
    private static AuthenticationManager Auth => AuthenticationManager.authenticationManager!;

    public void Dispose() => _machine.Dispose();

    /// <summary>
    /// Launches a profile, lets arrange fill the save beforehand, signs in by the given kind and
    /// taps the account button. The caller disposes the menu, which happens before the machine goes
    /// because the using ends with the test body.
    /// </summary>
    private MenuWorld SignedIn(string kind, string? profile = null, Action<SaveManager>? arrange = null)
    {
        var menu = _machine.Launch(profile, arrange);
        SignIn(menu, kind);
        menu.Tap(AccountPanel.ButtonName);
        return menu;
    }

    [Fact]
    public void A_guest_upgraded_to_a_username_and_password_signs_in_with_it_on_another_profile_and_gets_the_merged_record()
    {
        // The block closes the first menu before the second profile starts, so its progress has to
        // come back by way of the account.
        using (var first = SignedIn("guest", arrange: save => save.allCoins = 500))
        {
            // The spaces are deliberate: the second profile signs in with the bare name, which
            // works because the upgrade trims what was typed.
            Type(first, "UsernameInput", " runner7 ");
            Type(first, "PasswordInput", "Abcdef1!");
            first.Press($"{Panel}/UpGradeButton");
            first.Step(10);

            Assert.Contains("Username and password added.", first.LogLines.Messages);
            // The upgrade turns the anonymous session into a named one without a new sign-in. The
            // kept texts are cleared too, so the password does not linger in the menu.
            Assert.Equal((false, true), (Auth.logInAnonymously, Auth.logInWithUersNameAndPasswrod));
            Assert.Equal((null, null), (Auth.authMenuManager!.KeptTexts.User, Auth.authMenuManager.KeptTexts.Password));
            first.OnMainThread(first.Save.Save);
            // The upload finishes some frames after Save returns. Closing the menu without this
            // wait could leave nothing for the second profile to find.
            first.Loop.StepUntil(() => first.Save.hasSavedToCloud);
        }

        using var second = _machine.Launch("second", save => (save.allCoins, save.hearts) = (10, 3));
        Type(second, "UsernameInput", "runner7");
        Type(second, "PasswordInput", "Abcdef1!");
        second.Press($"{Panel}/SignInAndSignUpButton/SignInButton");
        second.Loop.StepUntil(() => second.Save.logIn);
        second.OnMainThread(second.Save.Save);
        second.Loop.StepUntil(() => second.Save.hasSavedToCloud);

        Assert.Equal("runner7", Auth.playerName);
        // The account's values win over the local 10 coins and 3 hearts. Hearts end at 0, so this
        // is not simply the larger of the two numbers.
        Assert.Equal((500, 0), (second.Save.allCoins, second.Save.hearts));
        Assert.Empty(second.LogLines.Errors);
    }

    [Fact]
    public void Signing_in_on_another_profile_shows_the_accounts_progress_without_waiting_for_a_save()
    {
        using (var first = SignedIn("username", arrange: save => (save.allCoins, save.runDis, save.hearts) = (640, 208, 2)))
        {
            first.OnMainThread(first.Save.Save);
            first.Loop.StepUntil(() => first.Save.hasSavedToCloud);
        }

        using var second = _machine.Launch("second", save => (save.runDis, save.hearts) = (13, 4));
        // Shows that the label starts from the local save, so the 208 seen later must have come
        // with the sign-in.
        Assert.Equal("13", second.Get<Label>("MaxDis").Text);
        Type(second, "UsernameInput", "runner1");
        Type(second, "PasswordInput", "Abcdef1!");
        second.Press($"{Panel}/SignInAndSignUpButton/SignInButton");
        second.Loop.StepUntil(() => second.Save.logIn);
        second.Step(10);

        Assert.Equal(("640", "208", "Hearts: 2"), (second.Get<Label>("MaxCoin").Text, second.Get<Label>("MaxDis").Text,
            second.Get<Label>("HeartsText").Text));
        // The file on disk already holds the account's values although this profile was not told
        // to save, so closing the game now would not lose them.
        var file = SaveFile.Read(second.DataFolder + SaveFile.FileName);
        Assert.Equal((640, 208), (file.allCoins, file.runDis));
        Assert.Contains("UpToDate", second.LogLines.Messages);
        Assert.Empty(second.LogLines.Errors);
    }

    [Fact]
    public void A_password_change_checks_the_current_password_and_refreshes_the_name()
    {
        using var menu = SignedIn("username");
        menu.Host.ExpectErrors();
        Type(menu, "CurrutPasswordInput", "Not-the-one1");
        Type(menu, "NewPasswordInput", "Newpass1!");
        menu.Press($"{Panel}/ChangePasswordButton");
        menu.Step(5);
        // Exactly one entry is expected: the refusal is reported once, under the name of the call
        // that failed.
        Assert.Contains("(UpdatePasswordAsync) line 486: ", Assert.Single(AccountErrors.Entries(Auth)));

        // Just the current password is typed again. The new one is still in its field, because a
        // refused change leaves it there.
        Type(menu, "CurrutPasswordInput", "Abcdef1!");
        menu.Press($"{Panel}/ChangePasswordButton");
        menu.Step(5);

        Assert.Contains("Password updated.", menu.LogLines.Messages);
        Assert.Equal("runner1", menu.Get<Label>("PlayerNameText").Text);
        Assert.Equal((false, true), (Auth.logInAnonymously, Auth.logInWithUersNameAndPasswrod));
    }

    [Fact]
    public void A_password_change_empties_both_password_fields_and_says_it_worked()
    {
        using var menu = SignedIn("username");
        Type(menu, "CurrutPasswordInput", "Abcdef1!");
        Type(menu, "NewPasswordInput", "Newpass1!");

        menu.Press($"{Panel}/ChangePasswordButton");
        menu.Step(5);

        // A successful change clears both fields, unlike a refused one, so neither password stays
        // on the panel.
        Assert.Equal(("", ""), (menu.Get<InputField>($"{Panel}/CurrutPasswordInput").Text,
            menu.Get<InputField>($"{Panel}/NewPasswordInput").Text));
        Assert.True(menu.Shown($"{Panel}/PasswordChangedNotice"));
        Assert.Equal("Your password was changed.", menu.Get<Label>($"{Panel}/PasswordChangedNotice").Text);
        // The notice goes away by itself, so the test steps through five seconds of game time
        // before looking again.
        menu.Loop.StepSeconds(5);
        Assert.False(menu.Shown($"{Panel}/PasswordChangedNotice"));
        Assert.Empty(menu.LogLines.Errors);
    }

    [Fact]
    public void The_username_field_stops_where_sign_up_would_refuse()
    {
        using var menu = _machine.Launch();
        // 64 characters exceed the limit. The field cuts them to the longest name the services
        // take, so the sign-up below goes through at exactly that length.
        Type(menu, "UsernameInput", new string('r', 64));
        Type(menu, "PasswordInput", "Abcdef1!");
        Assert.Equal(new string('r', ServiceLimits.MaxPlayerNameLength), menu.Get<InputField>($"{Panel}/UsernameInput").Text);

        menu.Press($"{Panel}/SignInAndSignUpButton/SignUpButton");
        menu.Loop.StepUntil(() => menu.Save.logIn);

        Assert.True(Auth.logInWithUersNameAndPasswrod);
        Assert.Empty(menu.LogLines.Errors);
    }

    [Fact]
    public void The_account_portal_opens_and_the_window_says_where_its_page_lies()
    {
        using var menu = SignedIn("tarsk");

        menu.Press($"{Panel}/TarskAccountPortalButton");

        // The shell records addresses instead of leaving the test to watch a browser. The label
        // must show the same page as a plain local path, and that file must exist.
        var page = Assert.Single(menu.Shell.OpenedUrls);
        Assert.True(menu.Shown("AccountPortalNotice"));
        var where = menu.Get<Label>("AccountPortalNotice/PageLocation").Text;
        Assert.Equal(new Uri(page).LocalPath, where);
        Assert.True(File.Exists(where));
    }

    /// <summary>
    /// A null stored name marks a refusal. The second name holds a control character, which the
    /// services turn down, so the old name must stay in place.
    /// </summary>
    [Theory]
    [InlineData("  Speedy  ", "Speedy")]
    [InlineData("Bad\u0007Name", null)]
    public void The_change_name_panel_sets_the_trimmed_name_or_shows_the_services_refusal(string typed, string? stored)
    {
        using var menu = SignedIn("guest");
        var before = Auth.playerName;
        if (stored is null) menu.Host.ExpectErrors();
        menu.Press($"{Panel}/ChangeNameButton");
        Assert.True(menu.Shown("SetUserNamePanel"));
        menu.Get<InputField>("SetUserNamePanel/UserNameInput").Text = typed;

        menu.Press("SetUserNamePanel/ConfirmNameButton");
        menu.Step(5);

        // The panel closes whether the name is accepted or refused; a refusal shows up in the
        // error entries instead.
        Assert.False(menu.Shown("SetUserNamePanel"));
        Assert.Equal(stored ?? before, Auth.playerName);
        Assert.Equal(stored ?? before, menu.Get<Label>("PlayerNameText").Text);
        if (stored is null) Assert.Contains("(UpdatePlayerNameAsync) line 688: ", Assert.Single(AccountErrors.Entries(Auth)));
        // A refused name is reported once, by its entry, with no trace of the failure.
        Assert.Equal(stored is null ? AccountErrors.Entries(Auth) : [], menu.LogLines.Errors);
    }

    [Fact]
    public void The_change_name_field_takes_no_more_than_the_services_accept()
    {
        using var menu = SignedIn("guest");
        menu.Press($"{Panel}/ChangeNameButton");
        var field = menu.Get<InputField>("SetUserNamePanel/UserNameInput");
        field.Text = new string('a', 60);
        Assert.Equal(new string('a', ServiceLimits.MaxPlayerNameLength), field.Text);

        menu.Press("SetUserNamePanel/ConfirmNameButton");
        menu.Step(5);

        // The length is written out as 50, so a changed limit constant fails here even though the
        // check above would follow it.
        Assert.Equal(new string('a', 50), Auth.playerName);
        Assert.Empty(AccountErrors.Entries(Auth));
        Assert.Empty(menu.LogLines.Errors);
    }

    [Fact]
    public void A_refused_deletion_is_shown_on_the_panel_and_a_deletion_resets_the_session()
    {
        using var menu = SignedIn("guest");
        menu.Host.ExpectErrors();
        // The fault is set before the press and hits the next deletion call. The second press
        // meets no fault and succeeds.
        _machine.Faults.FailNext("DeletePlayerAsync", FailureKind.Request, 1, "The services are busy.");

        menu.Press($"{Panel}/DeleteAcountButton");
        menu.Step(3);
        Assert.Equal("AuthenticationManager:  (DeleteAcount) line 700: The services are busy.", Assert.Single(AccountErrors.Entries(Auth)));
        // A failed deletion must leave the player signed in, or the second press would have no
        // account to delete.
        Assert.True(Auth.logInAnonymously);

        menu.Press($"{Panel}/DeleteAcountButton");
        menu.Step(3);

        Assert.Equal((false, false, ""), (Auth.logInAnonymously, menu.Save.logIn, Auth.playerName));
        Assert.Contains("Login token cleared", menu.LogLines.Messages);
        // The stored session token has to go as well; a token left behind would point at an
        // account that no longer exists.
        Assert.False(menu.World.Services.Authentication.SessionTokenExists);
    }

    [Fact]
    public void After_a_deletion_the_panel_shows_the_signed_out_layout_and_caption()
    {
        using var menu = SignedIn("username");

        menu.Press($"{Panel}/DeleteAcountButton");
        menu.Step(3);

        Assert.True(menu.Shown(Panel));
        // The helper sums up the visibility of the panel's parts in one string, so a part wrongly
        // left on or off after the deletion changes it and fails the test.
        Assert.Equal("SSHSSHHHSHHHSHHHHSHH", AuthMenuTests.Shown(menu));
        // Both labels fall back to the bare caption, with no trace of the deleted player's name.
        Assert.Equal("Player Name:", menu.Get<Label>($"{Panel}/PlayerName").Text);
        Assert.Equal("Player Name:", menu.Get<Label>("PlayerNameText").Text);
        Assert.Equal("", menu.Get<InputField>($"{Panel}/PasswordInput").Text);
        Assert.Empty(menu.LogLines.Errors);
    }
}
