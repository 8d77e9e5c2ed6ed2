/*
 * Exercises how the account manager starts in unusual situations: the menu entered a second time
 * in one process, a saved flag that disagrees with the services, an expired session, a missing
 * save holder and a second manager. Most tests launch from _machine and sign in with the helpers
 * of AccountSessionTests; RunAndReturn then leaves the menu scene and loads it again while the
 * process and its services live on. The test without a save holder builds its own small scene
 * instead of launching the whole menu.
 */
using YelkRun.Engine.UI;
using YelkRun.Tests.Menu;
using static YelkRun.Tests.Accounts.AccountSessionTests;

namespace YelkRun.Tests.Accounts;

/// <summary>The account manager's creation, the menu entered again in the same process, and the session's expiry.</summary>
public sealed class AccountStartTests : IDisposable
{
    private readonly AccountMachine _machine = new();

    private static AuthenticationManager Auth => AuthenticationManager.authenticationManager!;

    public void Dispose() => _machine.Dispose();

    /// <summary>Plays a (stand-in) run and comes back: a new menu scene in the same process.</summary>
    private static void RunAndReturn(MenuWorld menu)
    {
        // The step between the two loads lets the game scene replace the menu, so that the second
        // load creates a new manager.
        menu.World.Scenes.LoadScene(GameScenes.Game);
        menu.Step();
        // Clearing here, between the scenes, means that later checks on the log see only lines
        // from the menu's second entry.
        menu.LogLines.Clear();
        menu.World.Scenes.LoadScene(GameScenes.MainMenu);
        menu.Step(5);
    }

    [Fact]
    public void Entering_the_menu_again_while_signed_in_confirms_the_sign_in_at_once_and_compares_with_the_cloud()
    {
        using var menu = _machine.Launch();
        SignIn(menu, "guest");
        // Saved while signed in, so the flag is true when the menu is entered again and there is a
        // save to compare with the cloud.
        menu.OnMainThread(() => menu.Save.Save());

        RunAndReturn(menu);

        var lines = menu.LogLines.Messages.ToList();
        Assert.Equal(2, lines.Count(line => line.StartsWith("Player Name is: ", StringComparison.Ordinal)));
        Assert.Contains("Checking log in", lines);
        Assert.Contains("UpToDate", lines);
        // The player is still signed in to the services, so the start-up must confirm that
        // directly and not resume from the stored token or activate the provider again.
        Assert.DoesNotContain("SessionTokenExists", lines);
        Assert.DoesNotContain("Google Play Games activated", lines);
        Assert.False(menu.Shown(AccountPanel.PanelName));
        Assert.True(Auth.signIn);
        Assert.Empty(menu.LogLines.Errors);
    }

    [Fact]
    public void A_saved_signed_in_flag_without_the_services_signed_in_player_is_repaired_and_the_session_resumed()
    {
        using var menu = _machine.Launch();
        SignIn(menu, "guest");
        menu.OnMainThread(() => menu.Save.Save());
        // Read before the sign-out, to compare with the player that the resumed session brings
        // back.
        var player = menu.World.Services.Authentication.PlayerId;
        // The services lose the signed-in player behind the menu's back; the stored session stays.
        menu.World.Services.Authentication.SignOut();
        menu.Step(2);
        menu.Host.ExpectError("(TryAgain) line 84");

        RunAndReturn(menu);
        // The repair clears the flag first and the stored session then signs in again, so the flag
        // turning true marks the end of both.
        menu.Loop.StepUntil(() => menu.Save.logIn);

        Assert.Contains($"AuthenticationManager:  (TryAgain) line 84: {AuthenticationManager.RepairText}", AccountErrors.Entries(Auth));
        Assert.Contains("SessionTokenExists", menu.LogLines.Messages);
        Assert.Equal(player, menu.World.Services.Authentication.PlayerId);
    }

    [Fact]
    public void An_expired_session_signs_in_again_as_the_same_player()
    {
        using var menu = _machine.Launch();
        SignIn(menu, "guest");
        var player = menu.World.Services.Authentication.PlayerId;
        menu.Host.ExpectErrors();
        // Arms the expiry for the next service call; the rename below is simply the action that
        // makes that call.
        _machine.Faults.ExpireSessionOnNextCall();

        menu.Tap(AccountPanel.ButtonName);
        menu.Press($"{AccountPanel.PanelName}/ChangeNameButton");
        menu.Get<InputField>("SetUserNamePanel/UserNameInput").Text = "Later";
        menu.Press("SetUserNamePanel/ConfirmNameButton");
        menu.Step(10);

        // The rename itself fails and leaves one entry. The second "Login with anony" comes from
        // the automatic sign-in after it, the first from SignIn.
        Assert.Contains("(UpdatePlayerNameAsync) line 688: ", Assert.Single(AccountErrors.Entries(Auth)));
        Assert.Equal(2, menu.LogLines.Messages.Count(line => line == "Login with anony"));
        Assert.True(menu.World.Services.Authentication.IsSignedIn);
        Assert.Equal(player, menu.World.Services.Authentication.PlayerId);
    }

    [Fact]
    public void The_account_portal_opens_a_local_page_of_the_signed_in_provider_account()
    {
        using var menu = _machine.Launch();
        SignIn(menu, "tarsk");
        menu.Tap(AccountPanel.ButtonName);

        menu.Press($"{AccountPanel.PanelName}/TarskAccountPortalButton");

        // The shell records the addresses it is asked to open, so the page can be read from its
        // file without a browser.
        var opened = Assert.Single(menu.Shell.OpenedUrls);
        var page = new Uri(opened);
        Assert.Equal("file", page.Scheme);
        Assert.Contains("tara", File.ReadAllText(page.LocalPath));
    }

    [Fact]
    public void A_manager_without_a_save_holder_reports_it_and_still_hides_the_account_menu()
    {
        // This scene has an account root, a manager and an error canvas, but nothing that holds a
        // save. The manager's fields are assigned after AddComponent, and the checks need them in
        // place by the time Awake runs.
        using var menu = new MenuWorld(scene: world =>
        {
            var ui = new UiKit(world);
            var root = world.CreateObject("AccountRoot");
            var manager = world.CreateObject("AuthenticationManager").AddComponent<AuthenticationManager>();
            manager.authMenuGameObject = root;
            (manager.errorMenu, manager.errorPefabe) = ErrorCanvas.Build(ui);
        });
        menu.Host.ExpectErrors();

        Assert.Equal(["AuthenticationManager:  (Awake) line 60: No save Manager found"], AccountErrors.Entries(Auth));
        // Even without a save, Awake must get as far as hiding the account root.
        Assert.False(menu.Find("AccountRoot").ActiveSelf);
    }

    [Fact]
    public void A_second_manager_beside_a_live_one_removes_its_own_object()
    {
        using var menu = _machine.Launch();
        var first = Auth;

        var second = menu.World.CreateObject("Second").AddComponent<AuthenticationManager>();
        menu.Host.ExpectErrors();
        // The removal shows only after a step; the static field must still name the first manager
        // then.
        menu.Step();

        Assert.Same(first, Auth);
        Assert.True(second.GameObject.IsDestroyed);
    }
}
