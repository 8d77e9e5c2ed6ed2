/*
 * Exercises start-up, sign-in, sign-out, language changes and player messages by pressing the real
 * menu's controls, with the services' database in a temporary folder. A test launches the menu
 * from _machine, signs in with SignIn, and compares the manager's flags, the save, the log and the
 * error panel. Work in the menu advances only as the loop is stepped, so each action is followed
 * by Step or StepUntil before its result is read. Tests with two launches dispose the first, then
 * change the clock, save file or faults before the second. SignIn, AnswerTarsk, AnswerChooser,
 * Type and Wait are internal so that other test classes can share them.
 */
using YelkRun.Platform.Services;
using YelkRun.Engine.UI;
using YelkRun.Services.Api;
using YelkRun.Tests.Menu;

namespace YelkRun.Tests.Accounts;

/// <summary>Start-up, the kinds of sign-in, the player's messages and sign-out, against the real services of a temporary machine.</summary>
public sealed class AccountSessionTests : IDisposable
{
    private readonly AccountMachine _machine = new();

    /// <summary>
    /// The static field is filled by a manager in a running menu, so this may only be read after a
    /// launch.
    /// </summary>
    private static AuthenticationManager Auth => AuthenticationManager.authenticationManager!;

    public void Dispose() => _machine.Dispose();

    [Fact]
    public void A_first_launch_opens_the_account_menu_and_a_guest_sign_in_confirms_the_session()
    {
        using var menu = _machine.Launch();
        Assert.True(menu.Shown(AccountPanel.PanelName));

        menu.Press($"{AccountPanel.PanelName}/AnonymouslyButton");
        // The saved flag marks the confirmed sign-in; the three further steps let the panel close
        // and the message check write its line before the checks.
        menu.Loop.StepUntil(() => menu.Save.logIn);
        menu.Step(3);

        Assert.True((Auth.signIn, menu.Save.firsTimeLogin, Auth.logInAnonymously) == (true, true, true));
        Assert.False(menu.Shown(AccountPanel.PanelName));
        Assert.StartsWith("Runner#", Auth.playerName);
        Assert.Equal(Auth.playerName, menu.Get<Label>("PlayerNameText").Text);
        Assert.Contains("Login with anony", menu.LogLines.Messages);
        Assert.Contains("No notifications to show.", menu.LogLines.Messages);
        Assert.Empty(menu.LogLines.Errors);
    }

    [Fact]
    public void A_stored_session_resumes_at_the_next_launch_with_its_cloud_items()
    {
        string player;
        using (var first = _machine.Launch())
        {
            first.Press($"{AccountPanel.PanelName}/AnonymouslyButton");
            first.Loop.StepUntil(() => first.Save.logIn);
            first.Save.allCoins = 640;
            first.OnMainThread(first.Save.Save);
            // Saving to the cloud goes on after Save returns, so the test waits for the flag;
            // quitting earlier could leave the 640 coins out of the cloud.
            first.Loop.StepUntil(() => first.Save.hasSavedToCloud);
            player = first.World.Services.Authentication.PlayerId!;
            first.World.Quit();
            // The quit takes effect during this step and writes logIn as false. The next launch
            // must therefore sign in from the stored session token and not from a leftover flag.
            first.Step();
            Assert.False(SaveFile.Read(first.DataFolder + SaveFile.FileName).logIn);
        }

        using var again = _machine.Launch();
        again.Loop.StepUntil(() => again.Save.logIn);

        Assert.Contains("SessionTokenExists", again.LogLines.Messages);
        Assert.Equal(player, again.World.Services.Authentication.PlayerId);
        Assert.False(again.Shown(AccountPanel.PanelName));
        var kept = Wait(again, again.World.Services.CloudSave.LoadAsync(["allCoins", "cloudsaveCount"]));
        // The count is 1 because the first launch saved to the cloud once, and resuming the
        // session adds no further save.
        Assert.Equal((640, 1), (kept["allCoins"].AsInt32(), kept["cloudsaveCount"].AsInt32()));
        Assert.Empty(again.LogLines.Errors);
    }

    [Fact]
    public void A_stale_signed_in_flag_is_cleared_and_saved_and_the_start_up_goes_on_signed_out()
    {
        // The flag claims a signed-in player although this fresh machine has never had one, which
        // leads the start-up into TryAgain.
        using var menu = _machine.Launch(arrangeSave: save => save.logIn = true);
        menu.Host.ExpectErrors();

        var text = $"AuthenticationManager:  (TryAgain) line 84: {AuthenticationManager.RepairText}";
        Assert.Equal([text], AccountErrors.Entries(Auth));
        Assert.Equal([text], menu.LogLines.Errors);
        // Read from disk and not from menu.Save, to prove that the cleared flag was written and
        // will not trigger the repair again at the next launch.
        Assert.False(SaveFile.Read(menu.DataFolder + SaveFile.FileName).logIn);
        Assert.False(Auth.tringToLogAgin);
        Assert.True(menu.Shown(AccountPanel.PanelName));
    }

    /// <summary>
    /// Each row pairs a kind known to Start with the text AuthMenuTests.Shown must give for the
    /// reopened panel; the two are compared whole, so one changed character fails the row.
    /// </summary>
    [Theory]
    [InlineData("guest", "HHHSSHHSHHSHHHSSHSSS")]
    [InlineData("username", "HHSHHSSHHHHHHHHSHSSS")]
    [InlineData("tarsk", "HHHHHHHHHSHSHHHSHSSS")]
    [InlineData("google", "HHHHHHHHHHHHHSHSHHSS")]
    public void Each_kind_of_sign_in_sets_its_flag_and_the_panel_opens_in_its_layout(string kind, string layout)
    {
        using var menu = _machine.Launch();
        SignIn(menu, kind);

        var flags = (Auth.logInAnonymously, Auth.logInWithUersNameAndPasswrod, Auth.logInWithTarsk, Auth.logInWithGoogle);
        // Exactly one of the four flags may be true; for "tarsk" the expected tuple is (false,
        // false, true, false).
        Assert.Equal((kind == "guest", kind == "username", kind == "tarsk", kind == "google"), flags);
        menu.Tap(AccountPanel.ButtonName);
        Assert.Equal(layout, AuthMenuTests.Shown(menu));
        Assert.Empty(menu.LogLines.Errors);
        // This is the password Start types in the "username" row, and it must not turn up in any
        // logged message.
        Assert.DoesNotContain(menu.LogLines.Messages, line => line.Contains("Abcdef1!", StringComparison.Ordinal));
    }

    [Fact]
    public void Sign_out_resets_the_session_and_opens_the_signed_out_panel()
    {
        using var menu = _machine.Launch();
        SignIn(menu, "guest");
        menu.Loop.StepUntil(() => menu.Save.logIn);
        menu.Tap(AccountPanel.ButtonName);

        menu.Press($"{AccountPanel.PanelName}/LogOutButton");
        menu.Step(2);

        Assert.Equal(("", false, false), (Auth.playerName, menu.Save.logIn, Auth.logInAnonymously));
        Assert.Equal("Player Name:", menu.Get<Label>("PlayerNameText").Text);
        Assert.Contains("Login token cleared", menu.LogLines.Messages);
        // With the token gone, a later launch has no session to resume.
        Assert.False(menu.World.Services.Authentication.SessionTokenExists);
        Assert.True(menu.Shown(AccountPanel.PanelName));
        Assert.Equal("SSHSSHHHSHHHSHHHHSHH", AuthMenuTests.Shown(menu));
        Assert.Empty(menu.LogLines.Errors);
    }

    [Fact]
    public void Sign_out_empties_the_credential_fields_and_masks_the_password_again()
    {
        using var menu = _machine.Launch();
        // The password is unmasked first, because a field that was masked all along would pass the
        // checks at the end even if sign-out did nothing.
        menu.Press($"{AccountPanel.PanelName}/PasswordInput/ShowButton");
        SignIn(menu, "username");
        menu.Tap(AccountPanel.ButtonName);
        // These two fields play no part in signing in, so they are filled here to give sign-out
        // something to empty.
        Type(menu, "CurrutPasswordInput", "Abcdef1!");
        Type(menu, "NewPasswordInput", "Newpass1!");

        menu.Press($"{AccountPanel.PanelName}/LogOutButton");
        menu.Step(2);

        foreach (var input in new[] { "UsernameInput", "PasswordInput", "CurrutPasswordInput", "NewPasswordInput" })
            Assert.Equal("", menu.Get<InputField>($"{AccountPanel.PanelName}/{input}").Text);
        Assert.Equal(InputContentType.Password, menu.Get<InputField>($"{AccountPanel.PanelName}/PasswordInput").ContentType);
        Assert.True(menu.Shown($"{AccountPanel.PanelName}/PasswordInput/ShowButton"));
        Assert.False(menu.Shown($"{AccountPanel.PanelName}/PasswordInput/HideButton"));
        Assert.Empty(menu.LogLines.Errors);
    }

    /// <summary>
    /// The two rows leave the chooser in different ways, by cancelling the dialog itself or by
    /// pressing its Cancel button, and must end the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Cancelling_the_google_chooser_is_no_error(bool escape)
    {
        using var menu = _machine.Launch();
        menu.Press($"{AccountPanel.PanelName}/LogInWithGoogleButton");
        menu.Loop.StepUntil(() => menu.World.Modals.IsOpen);
        var dialog = menu.World.Modals.Current!;

        menu.OnMainThread(() =>
        {
            if (escape) dialog.Cancel();
            else dialog.Press("Cancel");
        });
        menu.Step(3);

        var entry = $"AuthenticationManager:  (LoginGooglePlayGames) line 306: {AuthenticationManager.GoogleStatusText}";
        // The player sees an entry on the panel, but the log keeps it as an ordinary message with
        // a suffix, so the error log stays empty.
        Assert.Equal([entry], AccountErrors.Entries(Auth));
        Assert.Contains($"{entry} (cancelled by the player)", menu.LogLines.Messages);
        Assert.Empty(menu.LogLines.Errors);
        Assert.False(menu.World.Modals.IsOpen);
        Assert.False(menu.Save.logIn);
    }

    [Fact]
    public void The_name_caption_follows_a_language_change_and_a_name_stays()
    {
        using var menu = _machine.Launch();
        menu.Select("fr");
        menu.Step();
        Assert.Equal("Nom du joueur :", menu.Get<Label>("PlayerNameText").Text);
        menu.Select("ja");
        menu.Step();
        Assert.Equal("プレイヤー名：", menu.Get<Label>("PlayerNameText").Text);

        // From here the label holds the player's name instead of the caption, so choosing another
        // language must leave it alone.
        SignIn(menu, "guest");
        menu.Select("es");
        menu.Step();
        Assert.Equal(Auth.playerName, menu.Get<Label>("PlayerNameText").Text);
        menu.Tap(AccountPanel.ButtonName);
        menu.Press($"{AccountPanel.PanelName}/LogOutButton");
        menu.Step(2);
        // Sign-out brings the caption back in the language chosen meanwhile, Spanish, and not in
        // the one used at launch.
        Assert.Equal("Nombre del jugador:", menu.Get<Label>($"{AccountPanel.PanelName}/PlayerName").Text);
        menu.Select("en");
        menu.Step();

        Assert.Equal("Player Name:", menu.Get<Label>("PlayerNameText").Text);
        Assert.Equal("Player Name:", menu.Get<Label>($"{AccountPanel.PanelName}/PlayerName").Text);
        Assert.Empty(menu.LogLines.Errors);
    }

    [Fact]
    public void A_wrong_password_is_refused_on_the_error_panel_and_the_kept_texts_are_cleared()
    {
        // The first launch creates the "runner1" account and signs out again, so the second has no
        // session to resume and can try the same name with another password.
        using (var first = _machine.Launch())
        {
            SignIn(first, "username");
            first.Loop.StepUntil(() => first.Save.logIn);
            first.Tap(AccountPanel.ButtonName);
            first.Press($"{AccountPanel.PanelName}/LogOutButton");
            first.Step(2);
        }
        using var menu = _machine.Launch();
        menu.Host.ExpectError("The username or password is incorrect.");
        Type(menu, "UsernameInput", "runner1");
        Type(menu, "PasswordInput", "Wrong-pass1");

        menu.Press($"{AccountPanel.PanelName}/SignInAndSignUpButton/SignInButton");
        menu.Step(3);

        // A refused sign-in must drop the kept name and password, so both are null and not merely
        // empty.
        Assert.Equal((null, null), (Auth.authMenuManager!.KeptTexts.User, Auth.authMenuManager.KeptTexts.Password));
        var entry = Assert.Single(AccountErrors.Entries(Auth));
        Assert.StartsWith("AuthenticationManager:  (SignInWithUersnameAndPasswordAsync) line 462: ", entry);
        Assert.False(menu.Save.logIn);
        Assert.DoesNotContain(menu.LogLines.Messages, line => line.Contains("Wrong-pass1", StringComparison.Ordinal));
    }

    [Fact]
    public void Newer_player_messages_are_shown_alone_and_the_newest_date_is_saved()
    {
        string player;
        using (var first = _machine.Launch())
        {
            SignIn(first, "guest");
            first.Loop.StepUntil(() => first.Save.logIn);
            player = first.World.Services.Authentication.PlayerId!;
        }
        // Each message is dated by the services' clock, which is set before each post. The order
        // 5, 9, 7 differs from the date order, so the test can tell sorting from order of arrival.
        foreach (var (at, text) in new[] { (5L, "five"), (9L, "nine"), (7L, "seven") })
        {
            _machine.Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(at);
            _machine.PostMessage(player, text);
        }

        // The saved date 6 lies between the messages. The file is edited only after the first menu
        // is closed, so that menu cannot write over it.
        _machine.EditSave(data => data.lastNotificationDate = 6);
        using var menu = _machine.Launch();
        menu.Host.ExpectError("(CheckForNotifications) line 562");
        menu.Loop.StepUntil(() => menu.Save.logIn);
        menu.Step(3);

        // The three texts are listed by date, "five" included, and without the caller prefix that
        // their lines in the error log carry. The saved date becomes 9, the highest of the three.
        Assert.Equal(["five", "seven", "nine"], AccountErrors.Entries(Auth));
        Assert.Equal(9, SaveFile.Read(menu.DataFolder + SaveFile.FileName).lastNotificationDate);
        Assert.Equal(3, menu.LogLines.Errors.Count(line => line.Contains("(CheckForNotifications) line 562", StringComparison.Ordinal)));
    }

    [Fact]
    public void Messages_carried_by_a_refusal_are_shown_in_their_order_and_only_a_newer_one_is_saved()
    {
        using (var first = _machine.Launch())
        {
            SignIn(first, "guest");
            first.Loop.StepUntil(() => first.Save.logIn);
            // This message is in the database with date 10, but the failing GetMessages call does
            // not deliver it; a saved date of 10 would show that it had been read.
            _machine.Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(10);
            _machine.PostMessage(first.World.Services.Authentication.PlayerId!, "ten");
        }
        var messages = new[] { 5L, 9L, 7L }
            .Select(at => new PlayerMessage($"m{at}", "case", $"message {at}", "p", "yelkrun-local", "Info", $"{at}"))
            .ToList();
        // The next GetMessages call fails and brings these three messages along in the refusal.
        _machine.Faults.FailNext("GetMessages", FailureKind.Authentication, 10002, "Refused.", messages);

        _machine.EditSave(data => data.lastNotificationDate = 6);
        using var menu = _machine.Launch();
        menu.Host.ExpectErrors();
        menu.Loop.StepUntil(() => menu.Save.logIn);
        menu.Step(3);

        // The refusal's own text comes first, then its messages as they were carried, 5, 9, 7,
        // without sorting.
        Assert.Equal(["AuthenticationManager:  (CheckForNotifications) line 547: Refused.", "message 5", "message 9", "message 7"],
            AccountErrors.Entries(Auth));
        Assert.Equal(9, menu.Save.lastNotificationDate);
        // Skipping to the first message line leaves out earlier saves. Starting from 6, message 5
        // is not newer, 9 is saved, and 7 is not newer than 9, so "Saved" follows just once.
        var shown = menu.LogLines.Messages.SkipWhile(line => !line.Contains("line 562", StringComparison.Ordinal));
        Assert.Equal(1, shown.Count(line => line == "Saved"));
    }

    /// <summary>Signs in through the panel (and the provider's dialog) and runs until the whole sign-in step is over.</summary>
    internal static void SignIn(MenuWorld menu, string kind)
    {
        Start(menu, kind);
        // The saved flag turns true before everything that follows a sign-in is done; the ten
        // steps let the rest finish, so that callers find a quiet menu.
        menu.Loop.StepUntil(() => menu.Save.logIn);
        menu.Step(10);
    }

    /// <summary>
    /// Only begins the sign-in and leaves the waiting to SignIn. A kind other than these four
    /// presses nothing.
    /// </summary>
    private static void Start(MenuWorld menu, string kind)
    {
        var panel = AccountPanel.PanelName;
        switch (kind)
        {
            case "guest":
                menu.Press($"{panel}/AnonymouslyButton");
                break;
            case "username":
                Type(menu, "UsernameInput", "runner1");
                Type(menu, "PasswordInput", "Abcdef1!");
                // Signs up rather than in, because the account does not exist yet on a fresh
                // machine.
                menu.Press($"{panel}/SignInAndSignUpButton/SignUpButton");
                break;
            case "tarsk":
                menu.Press($"{panel}/SignInWithTarskButton");
                AnswerTarsk(menu, "tara", "Provider1!", create: true);
                break;
            case "google":
                menu.Press($"{panel}/LogInWithGoogleButton");
                AnswerChooser(menu, "ann");
                break;
        }
    }

    /// <summary>
    /// The dialog must already be open, or this throws. The first field takes the name and the
    /// second the password, and both must be filled before the button is pressed.
    /// </summary>
    internal static void AnswerTarsk(MenuWorld menu, string name, string password, bool create)
    {
        var dialog = menu.World.Modals.Current ?? throw new InvalidOperationException("No dialog is shown.");
        (dialog.Fields[0].Text, dialog.Fields[1].Text) = (name, password);
        menu.OnMainThread(() => dialog.Press(create ? "Create account" : "Sign in"));
        menu.Step(3);
    }

    /// <summary>
    /// Waits for the chooser, then presses the account's own button if it is listed; otherwise it
    /// types the name and presses "Use another account". On a new machine "ann" takes the second
    /// way, and the first once the machine knows her.
    /// </summary>
    internal static void AnswerChooser(MenuWorld menu, string account)
    {
        menu.Loop.StepUntil(() => menu.World.Modals.IsOpen);
        var dialog = menu.World.Modals.Current!;
        if (dialog.Buttons.Any(button => button.Label == account)) menu.OnMainThread(() => dialog.Press(account));
        else
        {
            dialog.Fields[0].Text = account;
            menu.OnMainThread(() => dialog.Press("Use another account"));
        }
        menu.Step(3);
    }

    /// <summary>
    /// Sets the field's text directly and runs no step, so it needs the input to exist but not a
    /// frame to pass.
    /// </summary>
    internal static void Type(MenuWorld menu, string input, string text) =>
        menu.Get<InputField>($"{AccountPanel.PanelName}/{input}").Text = text;

    /// <summary>
    /// Steps the loop until the task ends, because blocking on Result at once would stop the loop
    /// that the task needs. A failed task also counts as completed, and Result then throws an
    /// AggregateException.
    /// </summary>
    internal static T Wait<T>(MenuWorld menu, Task<T> task)
    {
        menu.Loop.StepUntil(() => task.IsCompleted);
        return task.Result;
    }
}
