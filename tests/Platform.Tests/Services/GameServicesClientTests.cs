/*
 * Exercises the services client against an in-process backend: start-up, sign-in and stored
 * sessions, cloud save, account links, player names, user reports and the thread on which answers
 * arrive. Calls return tasks that finish only as frames are stepped, so the tests pass them
 * through ServicesWorld.Wait, which steps the loop and hands the task back to be awaited. Most
 * scenarios first call Started and then sign in anonymously. Failures are provoked through the
 * Faults plan, which is armed just before the call it should hit.
 */
using YelkRun.Platform.Services;
using YelkRun.Platform.Services.Client;
using YelkRun.Services.Api;

namespace YelkRun.Tests.Services;

public sealed class GameServicesClientTests : IDisposable
{
    private readonly ServicesWorld _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public async Task Before_start_up_every_leaderboard_call_fails_with_the_not_initialized_text()
    {
        // Wait itself does not throw for a failed task. It returns the task, and ThrowsAsync sees
        // the exception when it awaits it.
        var failure = await Assert.ThrowsAsync<ServicesNotInitializedException>(() =>
            _game.Wait(_game.Services.Leaderboards.GetScoresAsync("yelkrun-distance")));
        Assert.Equal("The Leaderboards service has not been initialized. Please initialize Tarsk Services.", failure.Message);
        Assert.Equal(ServicesState.Uninitialized, _game.Services.State);
    }

    [Fact]
    public async Task Start_up_ends_the_next_frame_and_a_second_start_up_changes_nothing()
    {
        var starting = _game.Services.InitializeAsync();
        Assert.Equal(ServicesState.Initializing, _game.Services.State);
        // While start-up is running, a second call must join it and return the very same task. The
        // call at the end of the test covers the other case, where start-up is already over and
        // must simply succeed again.
        Assert.Same(starting, _game.Services.InitializeAsync());
        _game.Loop.Step();
        Assert.True(starting.IsCompletedSuccessfully);
        Assert.Equal(ServicesState.Initialized, _game.Services.State);
        await _game.Wait(_game.Services.InitializeAsync());
    }

    [Fact]
    public async Task An_anonymous_sign_in_raises_signed_in_before_its_task_ends_and_keeps_the_session_for_the_owner_only()
    {
        await _game.Started();
        var order = new List<string>();
        _game.Auth.SignedIn += () => order.Add($"signed in {_game.Auth.IsSignedIn}");
        var signingIn = _game.Auth.SignInAnonymouslyAsync();
        Assert.False(_game.Auth.IsSignedIn);
        // ExecuteSynchronously makes the continuation run as part of completing the sign-in task,
        // so the list shows the true order. The handler also records IsSignedIn, which proves that
        // the state is already updated when the event is raised.
        await _game.Wait(signingIn.ContinueWith(_ => order.Add("task"), TaskContinuationOptions.ExecuteSynchronously));

        Assert.Equal(new[] { "signed in True", "task" }, order);
        Assert.NotNull(_game.Auth.AccessToken);
        Assert.True(_game.Auth.SessionTokenExists);
        var file = Path.Combine(_game.Folder, SessionTokenFile.FileName);
        // Unix file modes are not supported on Windows, so the check for owner-only read and write
        // runs elsewhere only.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        Assert.DoesNotContain(_game.Auth.AccessToken!, string.Join("\n", _game.LogLines.Messages));
    }

    [Fact]
    public async Task After_a_restart_of_the_game_the_stored_session_resumes_the_same_player_with_the_cloud_copy()
    {
        string player;
        var folder = _game.Folder;
        await _game.Started();
        await _game.Wait(_game.Auth.SignInAnonymouslyAsync());
        player = _game.Auth.PlayerId!;
        // The three entries cover an int, a bool and a number far above the int limit of
        // 2147483647, so a value cut to 32 bits would be noticed after the restart.
        await _game.Wait(_game.Services.CloudSave.SaveAsync(new Dictionary<string, CloudValue>
        {
            ["hearts"] = 2, ["pinky"] = true, ["lastNotificationDate"] = 1766750000000L,
        }));

        // A second world on the same folder plays the part of the restarted game. Because the
        // folder is passed in, this world does not own it and leaves its deletion to _game.
        using var again = new ServicesWorld(folder);
        await again.Started();
        Assert.True(again.Auth.SessionTokenExists);
        await again.Wait(again.Auth.SignInAnonymouslyAsync());
        // The key allCoins was not saved, so it must be missing from the answer rather than
        // present with a default value.
        var loaded = await again.Wait(again.Services.CloudSave.LoadAsync(new[] { "hearts", "pinky", "lastNotificationDate", "allCoins" }));

        Assert.Equal(player, again.Auth.PlayerId);
        Assert.Equal((2, true, 1766750000000L, false), (loaded["hearts"].AsInt32(), loaded["pinky"].AsBool(),
            loaded["lastNotificationDate"].AsInt64(), loaded.ContainsKey("allCoins")));
        // A stored bool is not converted to a number; reading it as the wrong type throws.
        Assert.Throws<FormatException>(() => loaded["pinky"].AsInt32());
    }

    [Fact]
    public async Task Signing_out_keeps_the_stored_session_and_clearing_it_makes_the_next_sign_in_a_new_player()
    {
        await _game.Started();
        await _game.Wait(_game.Auth.SignInAnonymouslyAsync());
        var first = _game.Auth.PlayerId;
        var signedOut = 0;
        _game.Auth.SignedOut += () => signedOut++;

        _game.Auth.SignOut();
        _game.Loop.Step();
        // Signing out ends only the live session. The stored token remains, which is why the next
        // anonymous sign-in comes back as the same player.
        Assert.Equal((false, true, 1), (_game.Auth.IsSignedIn, _game.Auth.SessionTokenExists, signedOut));
        await _game.Wait(_game.Auth.SignInAnonymouslyAsync());
        Assert.Equal(first, _game.Auth.PlayerId);

        _game.Auth.SignOut();
        // With the token gone there is nothing to resume, so the sign-in that follows creates
        // another player.
        _game.Auth.ClearSessionToken();
        await _game.Wait(_game.Auth.SignInAnonymouslyAsync());
        Assert.NotEqual(first, _game.Auth.PlayerId);
    }

    [Fact]
    public async Task A_sign_in_while_signed_in_is_an_authentication_error()
    {
        await _game.Started();
        await _game.Wait(_game.Auth.SignInAnonymouslyAsync());
        var failure = await Assert.ThrowsAsync<AuthenticationException>(() =>
            _game.Wait(_game.Auth.SignInWithPlayerAccountsAsync("pa.anything")));
        Assert.Equal(ServiceErrorCodes.AlreadySignedIn, failure.ErrorCode);
    }

    [Fact]
    public async Task A_link_of_an_identity_another_profile_holds_is_an_authentication_error_10003()
    {
        await _game.Started();
        await _game.Wait(_game.Auth.SignInAnonymouslyAsync());
        // The inner wait fetches the auth code and the outer one links it, so the identity belongs
        // to the first player before the second client tries to claim it.
        await _game.Wait(_game.Auth.LinkWithGooglePlayGamesAsync(
            await _game.Wait(_game.Services.Providers.GooglePlayGamesServerAuthCodeAsync("ayla@example.com", "device-secret-of-this-machine"))));
        Assert.NotNull(_game.Auth.PlayerInfo!.GooglePlayGamesId);

        // The second client shares the backend but has its own profile folder, so it finds no
        // stored session and signs in as another player. Its dispatcher uses the context of
        // _game's world, which is why _game.Wait can also drive its calls.
        var otherProfile = Path.Combine(_game.Folder, "profiles", "second");
        var calls = new ServiceCalls(new ServiceDispatcher(_game.Loop.World.Context, _game.Loop.World.Clock, _game.Loop.World.Log), false);
        var second = new GameServicesClient(_game.Backend, calls, otherProfile);
        await _game.Wait(second.InitializeAsync());
        await _game.Wait(second.Authentication.SignInAnonymouslyAsync());
        var code = await _game.Wait(second.Providers.GooglePlayGamesServerAuthCodeAsync("ayla@example.com", "device-secret-of-this-machine"));

        var failure = await Assert.ThrowsAsync<AuthenticationException>(() => _game.Wait(second.Authentication.LinkWithGooglePlayGamesAsync(code)));
        Assert.Equal(ServiceErrorCodes.AccountAlreadyLinked, failure.ErrorCode);
        // The link error is also a RequestFailedException, so game code that catches the base type
        // receives it too.
        Assert.IsAssignableFrom<RequestFailedException>(failure);
    }

    [Fact]
    public async Task An_expired_session_signs_the_player_out_raises_expired_and_resumes_with_an_anonymous_sign_in()
    {
        await _game.Started();
        await _game.Wait(_game.Auth.SignInAnonymouslyAsync());
        var player = _game.Auth.PlayerId;
        var expired = 0;
        _game.Auth.Expired += () => expired++;
        // Armed after the sign-in so that the ListKeysAsync call below is the one that meets the
        // expired session. The caller gets the exception, Expired is raised once, and the stored
        // token still leads back to the same player.
        _game.Faults.ExpireSessionOnNextCall();

        var failure = await Assert.ThrowsAsync<AuthenticationException>(() => _game.Wait(_game.Services.CloudSave.ListKeysAsync()));
        Assert.Equal((ServiceErrorCodes.SessionExpired, 1, false), (failure.ErrorCode, expired, _game.Auth.IsSignedIn));

        await _game.Wait(_game.Auth.SignInAnonymouslyAsync());
        Assert.Equal(player, _game.Auth.PlayerId);
    }

    [Theory]
    [InlineData("s.forged")]
    [InlineData("")]
    [InlineData("\u0001\u0002 garbage")]
    public async Task A_forged_or_damaged_session_file_fails_one_sign_in_and_is_forgotten(string content)
    {
        File.WriteAllText(Path.Combine(_game.Folder, SessionTokenFile.FileName), content);
        await _game.Started();
        // Damaged content may or may not count as an existing token, so both outcomes are accepted
        // here. If it counts, exactly one sign-in fails and removes it; either way the next
        // sign-in must succeed.
        if (_game.Auth.SessionTokenExists)
        {
            var failure = await Assert.ThrowsAsync<AuthenticationException>(() => _game.Wait(_game.Auth.SignInAnonymouslyAsync()));
            Assert.Equal(ServiceErrorCodes.InvalidSession, failure.ErrorCode);
            Assert.False(_game.Auth.SessionTokenExists);
        }
        await _game.Wait(_game.Auth.SignInAnonymouslyAsync());
        Assert.True(_game.Auth.IsSignedIn);
    }

    [Fact]
    public async Task A_request_failure_of_the_services_reaches_the_game_as_a_request_failure_with_its_code()
    {
        await _game.Started();
        await _game.Wait(_game.Auth.SignInAnonymouslyAsync());
        // The fault is tied to the SaveItems operation, and its code and message must reach the
        // caller unchanged. ThrowsAsync matches the exact type, so a derived
        // AuthenticationException would fail the test.
        _game.Faults.FailNext("SaveItems", FailureKind.Request, ServiceErrorCodes.ServiceUnavailable, "offline");
        var failure = await Assert.ThrowsAsync<RequestFailedException>(() =>
            _game.Wait(_game.Services.CloudSave.SaveAsync(new Dictionary<string, CloudValue> { ["hearts"] = 1 })));
        Assert.Equal((ServiceErrorCodes.ServiceUnavailable, "offline"), (failure.ErrorCode, failure.Message));
        Assert.IsNotType<AuthenticationException>(failure);
    }

    [Fact]
    public async Task The_player_name_is_made_once_and_changed()
    {
        await _game.Started();
        await _game.Wait(_game.Auth.SignInAnonymouslyAsync());
        // The name stays null after sign-in until it is asked for. The pattern demands exactly
        // four digits, so Runner#0427 matches and Runner#42 does not.
        Assert.Null(_game.Auth.PlayerName);
        var made = await _game.Wait(_game.Auth.GetPlayerNameAsync());
        Assert.Matches(@"^Runner#\d{4}$", made);
        Assert.Equal("Ayla", await _game.Wait(_game.Auth.UpdatePlayerNameAsync("Ayla")));
        Assert.Equal("Ayla", _game.Auth.PlayerName);
    }

    [Fact]
    public async Task A_user_report_is_sent_with_progress_from_0_to_1_and_kept_by_the_services()
    {
        await _game.Started();
        var reports = _game.Services.UserReporting;
        reports.Configure(new UserReportingConfiguration(5, 5, 100, 100));
        // Fills one window of 100 frames before the report is created. At 1/60 s per frame the
        // average is 1000 / 60 = 16.67 ms, the value expected in the metadata below.
        _game.Loop.Step(101);
        _game.Loop.World.Log.Warning("the coin label overflowed");
        // Added before the report is created, yet it must end up in it. Only the last part of the
        // path is kept as the file name.
        reports.AddAttachmentToUserReport("UI Screenshot", "/tmp/x/ReportShot_20250302_140307.png", new byte[] { 1, 2 }, "image/png");
        reports.CreateNewUserReport();
        reports.SetReportSummary("Stuck");
        reports.AddDimensionValue("Category", "Bug");
        reports.SetReportDescription("The runner stops.");
        var progress = new List<float>();
        bool? sent = null;

        // The answer must not come from inside this call, so sent is still null right after it and
        // the frames stepped next bring the result.
        reports.SendUserReport(progress.Add, ok => sent = ok);
        Assert.Null(sent);
        _game.Loop.StepUntil(() => sent is not null, 60);

        Assert.True(sent);
        Assert.Equal(new[] { 0f, 1f }, progress);
        var stored = _game.Backend.Reports().Single();
        Assert.Equal("ReportShot_20250302_140307.png", stored.Attachments.Single().FileName);
        Assert.Equal(("Stuck", "Bug"), (stored.Summary, stored.Dimensions.Single().Value));
        Assert.Equal("Warning: the coin label overflowed", stored.Metadata["Event 1"]);
        Assert.Equal("16.67", stored.Metadata["Frame time 1 (ms over 100 frames)"]);
        Assert.Equal(_game.Services.ProjectId, stored.Metadata["Project"]);
    }

    [Fact]
    public async Task A_failed_report_send_answers_false()
    {
        await _game.Started();
        _game.Faults.FailNext("SubmitReport", FailureKind.Request, 1, "offline");
        var reports = _game.Services.UserReporting;
        reports.CreateNewUserReport();
        // Three states are needed: null means no answer yet, which keeps StepUntil going, while
        // false is the failure expected here instead of an exception.
        bool? sent = null;
        reports.SendUserReport(_ => { }, ok => sent = ok);
        _game.Loop.StepUntil(() => sent is not null, 60);
        Assert.False(sent);
        Assert.Empty(_game.Backend.Reports());
    }

    [Fact]
    public async Task With_latency_or_on_a_worker_answers_still_come_in_order_on_the_main_thread()
    {
        using var game = new ServicesWorld(background: true);
        game.Faults.Latency = TimeSpan.FromMilliseconds(5);
        await game.Started();
        await game.Wait(game.Auth.SignInAnonymouslyAsync());
        // Wait returns only after stepping the loop, so the awaits above continue on the same
        // thread. This is therefore the thread that steps the frames and should complete the
        // answers.
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();

        var save = game.Services.CloudSave.SaveAsync(new Dictionary<string, CloudValue> { ["hearts"] = 4 });
        var load = game.Services.CloudSave.LoadAsync(new[] { "hearts" });
        // Records the thread that completes the save. Only the load is waited for below, so a
        // finished save at that point shows that answers keep the order of their calls.
        _ = save.ContinueWith(_ => threads.Add(Environment.CurrentManagedThreadId), TaskContinuationOptions.ExecuteSynchronously);
        var loaded = await game.Wait(load);

        Assert.True(save.IsCompletedSuccessfully);
        Assert.Equal(4, loaded["hearts"].AsInt32());
        Assert.Equal(new[] { mainThread }, threads);
    }
}
