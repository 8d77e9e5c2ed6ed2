/*
 * Leaves the menu while an account or cloud request is still under way, then checks what the late
 * answer does. Each test loads the game scene at a chosen moment, steps until the answer has
 * arrived and looks for errors; three of them also return to the menu to see that it picks up
 * where the old one stopped. The Auth property reads the static manager anew on each use, so after
 * a scene change it gives the current menu's manager.
 */
using YelkRun.Platform.Services;
using YelkRun.Engine.UI;
using YelkRun.Tests.Menu;
using static YelkRun.Tests.Accounts.AccountSessionTests;

namespace YelkRun.Tests.Accounts;

/// <summary>
/// Account and cloud answers that come after the menu was left, against the real services: they finish their data
/// work with the components they started with and leave the gone menu's panels alone, without an error.
/// </summary>
public sealed class LeftMenuTests : IDisposable
{
    /// <summary>
    /// The shared ending of the line logged when an answer arrives too late; the start of the line
    /// names the operation.
    /// </summary>
    private const string LateLine = "answered after its scene was left";

    private readonly AccountMachine _machine = new();

    private static AuthenticationManager Auth => AuthenticationManager.authenticationManager!;

    public void Dispose() => _machine.Dispose();

    [Fact]
    public void A_menu_left_mid_sign_in_logs_no_error_and_the_next_menu_confirms_the_signed_in_player()
    {
        using var menu = _machine.Launch();
        var services = menu.World.Services.Authentication;

        // The sign-in is asked for in the frame that leaves the menu.
        menu.OnMainThread(() =>
        {
            menu.Get<Button>($"{AccountPanel.PanelName}/AnonymouslyButton").Click();
            menu.World.Scenes.LoadScene(GameScenes.Game);
        });
        // The service signs the player in even though the menu is gone. The ten frames after it
        // let the late answer reach the old menu's code and be logged.
        menu.Loop.StepUntil(() => services.IsSignedIn);
        menu.Step(10);

        Assert.Single(menu.LogLines.Messages, line => line.Contains(LateLine, StringComparison.Ordinal));
        Assert.Empty(menu.LogLines.Errors);

        menu.OnMainThread(() => menu.World.Scenes.LoadScene(GameScenes.MainMenu));
        // The save's logIn flag is what shows that the new menu has recognised the session; the
        // service itself was signed in long before.
        menu.Loop.StepUntil(() => menu.Save.logIn);
        menu.Step(10);

        Assert.True((Auth.signIn, Auth.logInAnonymously) == (true, true));
        Assert.False(menu.Shown(AccountPanel.PanelName));
        Assert.Empty(AccountErrors.Entries(Auth));
        Assert.Empty(menu.LogLines.Errors);
    }

    [Fact]
    public void A_menu_left_mid_start_up_leaves_the_stored_session_to_the_next_menu()
    {
        // The first launch only leaves a stored session behind. It has to quit and be disposed
        // before the second one starts on the same machine.
        using (var first = _machine.Launch())
        {
            SignIn(first, "guest");
            first.World.Quit();
            first.Step();
        }
        // Without settling, the services are still initializing, which is the moment the test
        // needs; the assertion below guards that precondition.
        using var menu = _machine.Launch(settle: false);
        Assert.Equal(ServicesState.Initializing, menu.World.Services.State);

        menu.OnMainThread(() => menu.World.Scenes.LoadScene(GameScenes.Game));
        menu.Loop.StepUntil(() => menu.World.Services.State == ServicesState.Initialized);
        menu.Step(10);

        Assert.Contains($"AuthenticationManager: StartClientServices {LateLine}", menu.LogLines.Messages);
        // Start-up finished after the menu was gone, so the stored session was not resumed; the
        // next menu does that and logs that it found the token.
        Assert.False(menu.World.Services.Authentication.IsSignedIn);
        menu.OnMainThread(() => menu.World.Scenes.LoadScene(GameScenes.MainMenu));
        menu.Loop.StepUntil(() => menu.Save.logIn);

        Assert.Contains("SessionTokenExists", menu.LogLines.Messages);
        Assert.Empty(menu.LogLines.Errors);
    }

    [Fact]
    public void Messages_fetched_after_the_menu_was_left_are_not_taken_as_read_and_the_next_menu_shows_them()
    {
        using (var first = _machine.Launch())
        {
            SignIn(first, "guest");
            // The clock is set to 5 milliseconds after the Unix epoch before posting, so the
            // message carries the date 5 that the save file is checked for at the end.
            _machine.Clock.Now = DateTimeOffset.FromUnixTimeMilliseconds(5);
            _machine.PostMessage(first.World.Services.Authentication.PlayerId!, "five");
            first.World.Quit();
            first.Step();
        }
        using var menu = _machine.Launch(settle: false);
        menu.Host.ExpectError("(CheckForNotifications) line 562: five");
        // The resumed session's messages check is on its way when the menu is left.
        menu.Loop.StepUntil(() => menu.World.Services.Authentication.IsSignedIn);
        menu.OnMainThread(() => menu.World.Scenes.LoadScene(GameScenes.Game));
        menu.Step(10);

        Assert.Contains($"AuthenticationManager: CheckForNotifications {LateLine}", menu.LogLines.Messages);
        Assert.Empty(menu.LogLines.Errors);
        // A date still at 0 means the message does not count as read, so the next menu can fetch
        // it again. Once it has been shown, the date becomes 5.
        Assert.Equal(0, SaveFile.Read(menu.DataFolder + SaveFile.FileName).lastNotificationDate);

        menu.OnMainThread(() => menu.World.Scenes.LoadScene(GameScenes.MainMenu));
        menu.Loop.StepUntil(() => menu.Save.logIn);
        menu.Step(10);

        Assert.Equal(["five"], AccountErrors.Entries(Auth));
        Assert.Equal(5, SaveFile.Read(menu.DataFolder + SaveFile.FileName).lastNotificationDate);
    }

    [Fact]
    public void Play_while_signed_in_merges_the_late_cloud_answer_into_the_file_from_the_menus_holder()
    {
        using var menu = _machine.Launch();
        SignIn(menu, "guest");
        // The cloud counter 7 against the local 3 forces a merge, and hearts and coins differ so
        // that the file shows which side won.
        var cloud = new Dictionary<string, CloudValue> { ["cloudsaveCount"] = 7, ["hearts"] = 2, ["allCoins"] = 300 };
        Wait(menu, Stored(menu.World.Services.CloudSave.SaveAsync(cloud)));
        (menu.Save.cloudSaveCount, menu.Save.hearts, menu.Save.allCoins) = (3, 5, 100);
        var path = menu.DataFolder + SaveFile.FileName;

        menu.Press("PlayButton");
        menu.Step();
        Assert.Equal("Game", menu.World.Scenes.ActiveSceneName);
        // The file is polled instead of the holder, because the menu's objects are gone and the
        // merge shows only in what it writes.
        menu.Loop.StepUntil(() => SaveFile.Read(path).cloudSaveCount == 7);
        menu.Step(10);

        var file = SaveFile.Read(path);
        // Hearts and coins come from the cloud, while day is not among the cloud's keys and keeps
        // the menu's value.
        Assert.Equal((2, 300, true), (file.hearts, file.allCoins, file.day));
        Assert.Contains("Setting Cloud save", menu.LogLines.Messages);
        // Outside the menu the merge's save uploads nothing: the cloud keeps its own generation.
        Assert.Equal(7, Wait(menu, menu.World.Services.CloudSave.LoadAsync(["cloudsaveCount"]))["cloudsaveCount"].AsInt32());
        Assert.Empty(menu.LogLines.Errors);
    }

    /// <summary>
    /// Wait needs a task with a result, so this awaits the upload and yields true; an upload that
    /// fails still throws.
    /// </summary>
    private static async Task<bool> Stored(Task task)
    {
        await task;
        return true;
    }
}
