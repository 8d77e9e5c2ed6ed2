/*
 * Exercises linking and unlinking of the google and tarsk providers through the account panel,
 * against a services database in a temporary folder, and checks the manager's flags, the log and
 * the error entries. Guest launches the menu, signs in as a guest and opens the panel; Link, or
 * OpenGoogleLink followed by ChooseAnn, then presses a provider's button and answers its dialog.
 * The launches of one test share _machine, so an identity linked by one profile is already taken
 * when another tries it. Auth reads a static field, so a test closes one menu before it launches
 * the next and checks Auth.
 */
using YelkRun.Services.Api;
using YelkRun.Tests.Menu;
using static YelkRun.Tests.Accounts.AccountSessionTests;

namespace YelkRun.Tests.Accounts;

/// <summary>Linking and unlinking the outside providers through their dialogs, with a second profile on the same machine.</summary>
public sealed class AccountLinkTests : IDisposable
{
    private const string Panel = AccountPanel.PanelName;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row starts with
    /// an empty folder and no linked identities.
    /// </summary>
    private readonly AccountMachine _machine = new();

    private static AuthenticationManager Auth => AuthenticationManager.authenticationManager!;

    public void Dispose() => _machine.Dispose();

    /// <summary>
    /// Signing in closes the panel, so the button is tapped to open it again; callers rely on it
    /// being open and must dispose the menu.
    /// </summary>
    private MenuWorld Guest(string? profile = null, string? deviceFolder = null)
    {
        var menu = _machine.Launch(profile, deviceFolder: deviceFolder);
        SignIn(menu, "guest");
        menu.Tap(AccountPanel.ButtonName);
        return menu;
    }

    /// <summary>
    /// Only the tarsk branch uses create, which picks between making the provider account and
    /// signing in to one that exists; the google branch ignores it.
    /// </summary>
    private static void Link(MenuWorld menu, string provider, string account, bool create = true)
    {
        if (provider == "google")
        {
            menu.Press($"{Panel}/LinkWithGoogleButton");
            // The flag can only be seen between the press and the answer, because it is false
            // again once the link is over.
            Assert.True(Auth.tryToLinkWithGoogle);
            AnswerChooser(menu, account);
        }
        else
        {
            menu.Press($"{Panel}/LinkWithTarskButton");
            // AnswerTarsk throws when no dialog is open and does not wait for one, so the dialog
            // gets two steps to appear; AnswerChooser waits by itself.
            menu.Step(2);
            Assert.True(Auth.tryToLinkWithTarsk);
            AnswerTarsk(menu, account, "Provider1!", create);
        }
        menu.Step(10);
    }

    [Theory]
    [InlineData("google", "ann", 401, "LinkWithGooglePlayGamesAsync")]
    [InlineData("tarsk", "tara", 239, "LinkWithTarskAsync")]
    public void A_link_runs_in_two_passes_and_a_second_profile_linking_the_same_identity_meets_10003(string provider,
        string account, int line, string caller)
    {
        // The first menu is disposed before the second launch, but its link stays in the shared
        // database, which is what the second profile runs into.
        using (var first = Guest())
        {
            Link(first, provider, account);

            Assert.Contains("Link is successful.", first.LogLines.Messages);
            // A link ends the guest kind for both providers, while the google flag is set in the
            // google row only.
            Assert.Equal((false, provider == "google"), (Auth.logInAnonymously, Auth.logInWithGoogle));
            Assert.False(first.Shown(Panel));
            Assert.Equal((false, false, ""), (Auth.tryToLinkWithGoogle, Auth.tryToLinkWithTarsk, Auth.token));
            Assert.Equal(provider == "tarsk", first.LogLines.Messages.Contains("hi"));
            if (provider == "google") Assert.Equal("ann", Auth.playerName);
            Assert.Empty(first.LogLines.Errors);
        }

        using var second = Guest("second");
        second.Host.ExpectErrors();
        // The first profile already created the tarsk account, so this time the dialog signs in to
        // it instead of creating it.
        Link(second, provider, account, create: false);

        Assert.Contains(AuthenticationManager.AlreadyLinkedText, second.LogLines.Errors);
        var entry = Assert.Single(AccountErrors.Entries(Auth));
        Assert.StartsWith($"AuthenticationManager:  ({caller}) line {line}: ", entry);
        Assert.DoesNotContain(second.LogLines.Errors, error => error.Contains("Exception", StringComparison.Ordinal));
        Assert.True(Auth.logInAnonymously);
        Assert.Equal((false, ""), (provider == "google" ? Auth.tryToLinkWithGoogle : Auth.tryToLinkWithTarsk, Auth.token));
    }

    [Fact]
    public void Every_profile_chooses_from_the_machines_own_google_accounts_and_another_machine_cannot_use_them()
    {
        using (var first = Guest())
        {
            Link(first, "google", "ann");
            Assert.Contains("Link is successful.", first.LogLines.Messages);
        }
        // Launch uses the machine's root as device folder unless told otherwise, so the file lies
        // there and not in a profile's folder. The mode check is skipped on Windows, where .NET
        // does not support reading Unix modes.
        var file = Path.Combine(_machine.Root, PlayGamesDeviceAccounts.FileName);
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        using (var second = Guest("second"))
        {
            Assert.Contains("ann", OpenGoogleLink(second));
            Assert.Contains("line 401: ", ChooseAnn(second));
        }

        using var other = Guest("third", deviceFolder: Path.Combine(_machine.Root, "another-machine"));
        Assert.DoesNotContain("ann", OpenGoogleLink(other));
        Assert.Contains("line 409: ", ChooseAnn(other));
        Assert.Null(other.World.Services.Authentication.PlayerInfo?.GooglePlayGamesId);
        Assert.False(Auth.logInWithGoogle);
    }

    /// <summary>Starts a Google link that is expected to be refused; answers the accounts its chooser lists.</summary>
    private static IReadOnlyList<string> OpenGoogleLink(MenuWorld menu)
    {
        menu.Host.ExpectErrors();
        menu.Press($"{Panel}/LinkWithGoogleButton");
        menu.Loop.StepUntil(() => menu.World.Modals.IsOpen);
        return menu.World.Modals.Current!.Buttons.Select(button => button.Label).ToList();
    }

    /// <summary>
    /// Requires exactly one entry and checks the prefix common to both refusals; the entry is
    /// returned so that the caller can check which line refused.
    /// </summary>
    private static string ChooseAnn(MenuWorld menu)
    {
        AnswerChooser(menu, "ann");
        menu.Step(10);
        var entry = Assert.Single(AccountErrors.Entries(Auth));
        Assert.StartsWith("AuthenticationManager:  (LinkWithGooglePlayGamesAsync) ", entry);
        return entry;
    }

    [Theory]
    [InlineData("google")]
    [InlineData("tarsk")]
    public void An_unlink_sets_the_kind_flags_only_when_the_services_agree(string provider)
    {
        using var menu = Guest();
        Link(menu, provider, provider == "google" ? "ann" : "tara");
        // Taken after the link, so in the google row it is (false, true, false); the refused
        // unlink must leave the three values as they are.
        var flags = (Auth.logInAnonymously, Auth.logInWithGoogle, Auth.logInWithTarsk);
        menu.Host.ExpectErrors();
        // The fault hits the next unlink only, so the same call made again below goes through.
        _machine.Faults.FailNext("UnlinkProviderAsync", FailureKind.Request, 1, "The services are busy.");
        menu.OnMainThread(provider == "google" ? Auth.authMenuManager!.UnlinkWithGoogle : Auth.authMenuManager!.UnLinkInWithTarsk);
        menu.Step(3);

        Assert.Equal(flags, (Auth.logInAnonymously, Auth.logInWithGoogle, Auth.logInWithTarsk));
        var line = provider == "google" ? "(UnlinkGooglePlayGames) line 370" : "(UnlinkTarskAsync) line 280";
        Assert.Contains(line, Assert.Single(AccountErrors.Entries(Auth)));

        menu.OnMainThread(provider == "google" ? Auth.authMenuManager!.UnlinkWithGoogle : Auth.authMenuManager!.UnLinkInWithTarsk);
        menu.Step(3);

        // A successful unlink leaves the player signed in as a guest, whichever provider was
        // linked.
        Assert.Equal((true, false, false), (Auth.logInAnonymously, Auth.logInWithGoogle, Auth.logInWithTarsk));
        Assert.Contains("Unlink is successful.", menu.LogLines.Messages);
    }
}
