/*
 * Checks the life of an account: signing in, usernames and passwords, player names, session
 * expiry, messages, deletion and planned faults. The class is abstract and gets its target from a
 * subclass, so the same cases can run against different hostings of the services. Tests call Api
 * and compare the answers, while expected refusals go through Fail.With, which checks kind and
 * code and returns the failure for a look at its message. Time moves through Target.Clock, so
 * expiry needs no waiting.
 */
using YelkRun.Services.Accounts;
using YelkRun.Services.Api;
using YelkRun.Services.Storage;

namespace YelkRun.Services.Tests.Contract;

public abstract class AccountContract : ContractBase
{
    protected AccountContract(IServicesTarget target) : base(target)
    {
    }

    [SkippableFact]
    public async Task An_anonymous_sign_in_makes_a_new_player_and_its_session_resumes_as_the_same_player()
    {
        var first = await Api.SignInAnonymouslyAsync();
        var other = await Api.SignInAnonymouslyAsync();
        // Resuming keeps the player but hands out a new access token, so the ids are compared for
        // equality and the tokens for difference.
        var resumed = await Api.ResumeSessionAsync(first.SessionToken);

        Assert.NotEqual(first.Player.Id, other.Player.Id);
        Assert.Equal(first.Player.Id, resumed.Player.Id);
        Assert.NotEqual(first.AccessToken, resumed.AccessToken);
        Assert.Null(resumed.Player.Username);
        Assert.Empty(resumed.Player.Identities);
    }

    [SkippableFact]
    public async Task Sign_up_then_sign_in_with_the_username_in_another_case_is_the_same_player()
    {
        var signedUp = await Api.SignUpWithUsernamePasswordAsync("Ayla_Runs", "Secret#123");
        var signedIn = await Api.SignInWithUsernamePasswordAsync("ayla_runs", "Secret#123");

        Assert.Equal(signedUp.Player.Id, signedIn.Player.Id);
        Assert.Equal("Ayla_Runs", signedIn.Player.Username);
        // Uniqueness ignores case just as sign-in does. The password differs here, so the refusal
        // can come from the name alone.
        await Fail.With(FailureKind.Authentication, FailureCodes.UsernameTaken,
            () => Api.SignUpWithUsernamePasswordAsync("AYLA_RUNS", "Other#1234"));
    }

    [SkippableTheory]
    [InlineData("ayla", "Wrong#123")]
    [InlineData("nobody", "Secret#123")]
    public async Task A_wrong_password_and_an_unknown_user_are_refused_with_the_same_message(string username, string password)
    {
        // Just "ayla" exists, so the first case fails on the password and the second on the name.
        // Code and message must agree in both, which keeps the answer from telling whether a
        // username exists.
        await Api.SignUpWithUsernamePasswordAsync("ayla", "Secret#123");
        var failure = await Fail.With(FailureKind.Authentication, FailureCodes.InvalidCredentials,
            () => Api.SignInWithUsernamePasswordAsync(username, password));
        Assert.Equal("The username or password is incorrect.", failure.Message);
    }

    [SkippableTheory]
    [InlineData("")]
    [InlineData("has blank")]
    [InlineData("tab\there")]
    [InlineData("bell\u0007")]
    [InlineData("\\ud800alone")] // a lone half of a surrogate pair, unescaped below (test data cannot carry it)
    [InlineData("x123456789x123456789x123456789x123456789x1234567890")]
    public async Task A_bad_username_is_refused_clearly(string escaped)
    {
        // Turns the escapes into real characters, so the case with the lone surrogate reaches the
        // services as an unpaired half. The longest case is 51 characters: four groups of ten and
        // one of eleven.
        var username = System.Text.RegularExpressions.Regex.Unescape(escaped);
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidUsernameOrPassword,
            () => Api.SignUpWithUsernamePasswordAsync(username, "Secret#123"));
        // Sign-in must refuse a malformed name with the same code as sign-up, and not report it as
        // wrong credentials.
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidUsernameOrPassword,
            () => Api.SignInWithUsernamePasswordAsync(username, "Secret#123"));
    }

    [SkippableTheory]
    [InlineData("Aa1!aaaa")] // the game's shortest allowed
    [InlineData("Aa1!aaaaaaaaaaaaaaaaaaaaaaaaaa")] // the game's longest allowed
    [InlineData("Éa1 日本語\ud83d\ude00x")]
    [InlineData("Aa1\taaaa")]
    public async Task Every_password_the_game_allows_is_accepted(string password)
    {
        // Signing in again proves that the password was stored intact. The cases with an accented
        // letter, an emoji, blanks or a tab would fail here if sign-up and sign-in treated such
        // characters differently.
        var grant = await Api.SignUpWithUsernamePasswordAsync("runner", password);
        Assert.Equal(grant.Player.Id, (await Api.SignInWithUsernamePasswordAsync("runner", password)).Player.Id);
    }

    [SkippableFact]
    public async Task An_anonymous_player_gets_a_username_and_password_and_changes_the_password()
    {
        var grant = await Api.SignInAnonymouslyAsync();
        // The username is added to the existing anonymous player, so the id from the first grant
        // must come back when signing in by name below.
        var profile = await Api.AddUsernamePasswordAsync(grant.AccessToken, "upgraded", "First#123");
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidCredentials,
            () => Api.UpdatePasswordAsync(grant.AccessToken, "Wrong#123", "Second#123"));
        // This succeeds with the first password as the current one, which shows that the refused
        // change just before it left the password alone.
        await Api.UpdatePasswordAsync(grant.AccessToken, "First#123", "Second#123");

        Assert.Equal("upgraded", profile.Username);
        Assert.Equal(grant.Player.Id, (await Api.SignInWithUsernamePasswordAsync("upgraded", "Second#123")).Player.Id);
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidCredentials,
            () => Api.SignInWithUsernamePasswordAsync("upgraded", "First#123"));
        // A second username is refused with its own code even though "again" is free: the player
        // already has one.
        await Fail.With(FailureKind.Authentication, FailureCodes.AlreadyHasIdentity,
            () => Api.AddUsernamePasswordAsync(grant.AccessToken, "again", "Third#123"));
    }

    [SkippableFact]
    public async Task A_player_without_a_name_gets_one_made_only_when_asked()
    {
        var token = await Anonymous();
        // Has to come before the call with autoGenerate true. That call stores the name it makes,
        // as the repeated call below shows by getting the same one, and after it there would be no
        // null to see.
        Assert.Null(await Api.GetPlayerNameAsync(token, autoGenerate: false));
        var made = await Api.GetPlayerNameAsync(token, autoGenerate: true);

        Assert.Matches(@"^Runner#\d{4}$", made);
        Assert.Equal(made, await Api.GetPlayerNameAsync(token, autoGenerate: true));
        Assert.Equal("Ayla", await Api.UpdatePlayerNameAsync(token, "Ayla"));
        Assert.Equal("Ayla", (await Api.GetPlayerAsync(token)).Name);
    }

    [SkippableTheory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("line\nbreak")]
    [InlineData("nul\0")]
    [InlineData("x123456789x123456789x123456789x123456789x1234567890")]
    public async Task A_bad_player_name_is_refused_clearly_and_the_name_stays(string name)
    {
        var token = await Anonymous();
        // Sets a valid name first, so that the last assertion can tell a refused update from one
        // that cleared or replaced the name.
        await Api.UpdatePlayerNameAsync(token, "Kept");
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidPlayerName, () => Api.UpdatePlayerNameAsync(token, name));
        Assert.Equal("Kept", await Api.GetPlayerNameAsync(token, autoGenerate: false));
    }

    [SkippableFact]
    public async Task An_access_token_runs_out_after_an_hour_and_the_session_resumes_within_thirty_days()
    {
        var grant = await Api.SignInAnonymouslyAsync();
        // One minute past the hour: the access token has run out, but the session token is still
        // good and yields a fresh access token.
        Target.Clock.Advance(TimeSpan.FromMinutes(61));
        await Fail.With(FailureKind.Authentication, FailureCodes.SessionExpired, () => Api.GetPlayerAsync(grant.AccessToken));

        var resumed = await Api.ResumeSessionAsync(grant.SessionToken);
        Assert.Equal(grant.Player.Id, (await Api.GetPlayerAsync(resumed.AccessToken)).Id);

        // 31 days after the resume is past the thirty-day limit whether that limit counts from the
        // sign-in or from the resume.
        Target.Clock.Advance(TimeSpan.FromDays(31));
        await Fail.With(FailureKind.Authentication, FailureCodes.SessionExpired, () => Api.ResumeSessionAsync(grant.SessionToken));
        // The same call as the one before, with a different code: the first attempt reports the
        // session as expired, and from then on its token counts as unknown. Swapping the two
        // expectations would break the test.
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidSession, () => Api.ResumeSessionAsync(grant.SessionToken));
    }

    [SkippableTheory]
    [InlineData("")]
    [InlineData("a.forged")]
    [InlineData("s.AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")]
    public async Task A_forged_token_is_refused_as_an_invalid_session(string forged)
    {
        // Puts a real session in place, so the forged tokens are refused although there is one
        // they could be mistaken for.
        await Api.SignInAnonymouslyAsync();
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidSession, () => Api.GetPlayerAsync(forged));
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidSession, () => Api.ResumeSessionAsync(forged));
        // Nothing is to be saved here, yet the call must still check the session and not return
        // early on the empty set.
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidSession, () => Api.SaveItemsAsync(forged, new Dictionary<string, string>()));
        // An oversized token, 100,000 characters long, must end in the same ordinary refusal and
        // not in another kind of error.
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidSession, () => Api.GetPlayerAsync(new string('a', 100_000)));
    }

    [SkippableFact]
    public async Task The_players_messages_come_with_the_date_of_the_newest()
    {
        var grant = await Api.SignInAnonymouslyAsync();
        Assert.Null(grant.LastMessageDate);
        // The clock moves before each message is posted: the first is dated at the start and the
        // second five minutes later. It then stays put, so the current time can be compared with
        // the second message's date further down.
        foreach (var (minutes, text) in new[] { (0, "first"), (5, "second") })
        {
            Target.Clock.Advance(TimeSpan.FromMinutes(minutes));
            Target.PostMessage(grant.Player.Id, "case-" + text, text, "Information");
        }

        // The first grant was made before there were messages and carries a null date, so a new
        // grant is needed to see the newest date.
        var resumed = await Api.ResumeSessionAsync(grant.SessionToken);
        var messages = await Api.GetMessagesAsync(resumed.AccessToken);

        Assert.Equal(new[] { "first", "second" }, messages.Select(m => m.Message));
        // Dates travel as strings of Unix milliseconds, so both sides must match character for
        // character.
        Assert.Equal(messages[1].CreatedAt, resumed.LastMessageDate);
        Assert.Equal(Target.Clock.GetUtcNow().ToUnixTimeMilliseconds().ToString(), messages[1].CreatedAt);
        Assert.All(messages, m => Assert.Equal((grant.Player.Id, Api.ProjectId, "Information"), (m.PlayerId, m.ProjectId, m.Type)));
    }

    [SkippableFact]
    public async Task A_deleted_player_is_gone_with_their_session_username_items_and_scores()
    {
        var grant = await Api.SignUpWithUsernamePasswordAsync("leaving", "Leave#123");
        await Api.SaveItemsAsync(grant.AccessToken, new Dictionary<string, string> { ["hearts"] = "3" });
        await Api.AddScoreAsync(grant.AccessToken, "yelkrun-distance", 50);
        // Another player has to read the board, because the deleted player's own tokens cannot be
        // used afterwards.
        var watcher = await Anonymous();

        await Api.DeletePlayerAsync(grant.AccessToken);

        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidSession, () => Api.ResumeSessionAsync(grant.SessionToken));
        Assert.Equal(0, (await Api.GetScoresAsync(watcher, "yelkrun-distance", 0, 10)).Total);
        // Signing up with the same username works just if the deletion freed it, and the empty key
        // list shows that the new player does not inherit the old items.
        var again = await Api.SignUpWithUsernamePasswordAsync("leaving", "Leave#123");
        Assert.Empty(await Api.ListKeysAsync(again.AccessToken));
    }

    [SkippableFact]
    public async Task A_restart_of_the_services_loses_nothing()
    {
        var grant = await Api.SignUpWithUsernamePasswordAsync("stays", "Stay#1234");
        await Api.UpdatePlayerNameAsync(grant.AccessToken, "Stayer");
        await Api.SaveItemsAsync(grant.AccessToken, new Dictionary<string, string> { ["allCoins"] = "300", ["pinky"] = "true" });
        await Api.AddScoreAsync(grant.AccessToken, "yelkrun-weekly", 37);
        await Api.AddScoreAsync(grant.AccessToken, "yelkrun-distance", 412);
        var other = await Player("Other");
        await Api.AddScoreAsync(other.AccessToken, "yelkrun-distance", 500);

        // Everything written above must come from the store from here on, through tokens issued
        // before the restart.
        Target.Restart();

        // The access token handed out before still works: nothing of a session lives in the server's memory.
        Assert.Equal("Stayer", (await Api.GetPlayerAsync(grant.AccessToken)).Name);
        var resumed = await Api.ResumeSessionAsync(grant.SessionToken);
        Assert.Equal(grant.Player.Id, resumed.Player.Id);
        Assert.Equal(new Dictionary<string, string> { ["allCoins"] = "300", ["pinky"] = "true" },
            await Api.LoadItemsAsync(resumed.AccessToken, new[] { "allCoins", "pinky" }));
        // Single also checks that no second entry appears: the other player scored on the distance
        // board, not on this one.
        Assert.Equal(37, (await Api.GetScoresAsync(resumed.AccessToken, "yelkrun-weekly", 0, 10)).Results.Single().Score);
        Assert.Equal([("Other", 500.0), ("Stayer", 412.0)],
            (await Api.GetScoresAsync(resumed.AccessToken, "yelkrun-distance", 0, 10)).Results.Select(e => (e.PlayerName, e.Score)));
        Assert.Equal(grant.Player.Id, (await Api.SignInWithUsernamePasswordAsync("stays", "Stay#1234")).Player.Id);
        Assert.Equal(other.Player.Id, (await Api.ResumeSessionAsync(other.SessionToken)).Player.Id);
    }

    [SkippableTheory]
    [InlineData(FailureKind.Authentication, 10003)]
    [InlineData(FailureKind.Request, 1)]
    [InlineData(FailureKind.Other, 0)]
    public async Task A_planned_failure_fails_the_next_call_of_its_operation_once(FailureKind kind, int code)
    {
        Target.Faults.FailNext("SignInAnonymously", kind, code, "planned");
        // The planned kind, code and message must arrive unchanged, whatever combination the case
        // names.
        var failure = await Fail.With(kind, code, () => Api.SignInAnonymouslyAsync());
        Assert.Equal("planned", failure.Message);
        // Succeeds because the plan was used up by the call before. A plan that stayed active
        // would throw here.
        await Api.SignInAnonymouslyAsync();
    }

    [SkippableFact]
    public async Task A_planned_expiry_ends_the_next_signed_in_call()
    {
        var grant = await Api.SignInAnonymouslyAsync();
        // The clock does not move, so the expiry comes from the plan alone. The same token works
        // again in the last call, which shows that the session itself was not ended.
        Target.Faults.ExpireSessionOnNextCall();
        await Fail.With(FailureKind.Authentication, FailureCodes.SessionExpired, () => Api.GetPlayerAsync(grant.AccessToken));
        await Api.GetPlayerAsync(grant.AccessToken);
    }
}
