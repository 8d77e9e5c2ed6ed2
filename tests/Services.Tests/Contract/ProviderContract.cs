/*
 * Covers signing in, linking and unlinking through two providers. A test first asks the provider
 * side of Api for a credential, a token for player accounts or a code for Google Play Games, and
 * then passes it to SignInWithProviderAsync or LinkProviderAsync. A credential is spent once it
 * has been accepted, so tests fetch a new one for each use that should succeed. Provider-side
 * refusals carry the Request kind, while those from signing in and linking carry Authentication.
 */
using YelkRun.Services.Accounts;
using YelkRun.Services.Api;
using YelkRun.Services.Storage;

namespace YelkRun.Services.Tests.Contract;

/// <summary>Signing in and linking through the outside providers: the player-accounts tokens and the Google codes.</summary>
public abstract class ProviderContract : ContractBase
{
    /// <summary>The device secret the Google Play Games stand-in of one machine keeps for its accounts.</summary>
    private const string DeviceSecret = "gZ4v0mXq1yH8sT2bK7nP3wL6cR9dF5aE";

    protected ProviderContract(IServicesTarget target) : base(target)
    {
    }

    [SkippableFact]
    public async Task A_player_accounts_token_signs_in_the_same_player_each_time_and_links_and_unlinks()
    {
        // With create set to true this makes the outside account. The later calls pass false and
        // so must find it, also when the name is in capitals.
        var token = await Api.PlayerAccountsSignInAsync("sky", "Sky#12345", create: true);
        var first = await Api.SignInWithProviderAsync(IdentityProviderNames.PlayerAccounts, token);
        var again = await Api.SignInWithProviderAsync(IdentityProviderNames.PlayerAccounts,
            await Api.PlayerAccountsSignInAsync("SKY", "Sky#12345", create: false));

        Assert.Equal(first.Player.Id, again.Player.Id);
        Assert.NotNull(first.Player.IdentityOf(IdentityProviderNames.PlayerAccounts));
        var unlinked = await Api.UnlinkProviderAsync(first.AccessToken, IdentityProviderNames.PlayerAccounts);
        Assert.Empty(unlinked.Identities);
        // Unlinking twice is an error and not a silent success.
        await Fail.With(FailureKind.Authentication, FailureCodes.IdentityNotLinked,
            () => Api.UnlinkProviderAsync(first.AccessToken, IdentityProviderNames.PlayerAccounts));
        // A new token is needed because the first two were spent on signing in. The account behind
        // it is the same, so the identity linked again must equal the one from the first sign-in.
        var relinked = await Api.LinkProviderAsync(first.AccessToken, IdentityProviderNames.PlayerAccounts,
            await Api.PlayerAccountsSignInAsync("sky", "Sky#12345", create: false));
        Assert.Equal(first.Player.IdentityOf(IdentityProviderNames.PlayerAccounts), relinked.IdentityOf(IdentityProviderNames.PlayerAccounts));
    }

    [SkippableFact]
    public async Task A_google_code_is_accepted_once()
    {
        var code = await Api.GooglePlayGamesServerAuthCodeAsync("ayla@example.com", DeviceSecret);
        var grant = await Api.SignInWithProviderAsync(IdentityProviderNames.GooglePlayGames, code);

        Assert.NotNull(grant.Player.IdentityOf(IdentityProviderNames.GooglePlayGames));
        // The second use fails as an invalid credential, although the account exists and the first
        // use worked.
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidProviderCredential,
            () => Api.SignInWithProviderAsync(IdentityProviderNames.GooglePlayGames, code));
    }

    [SkippableFact]
    public async Task A_player_accounts_token_is_accepted_once()
    {
        var token = await Api.PlayerAccountsSignInAsync("once", "Once#1234", create: true);
        await Api.SignInWithProviderAsync(IdentityProviderNames.PlayerAccounts, token);

        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidProviderCredential,
            () => Api.SignInWithProviderAsync(IdentityProviderNames.PlayerAccounts, token));
        var player = await Api.SignInAnonymouslyAsync();
        // Spent by a sign-in, the token is refused for linking too, even for a player who has no
        // identity yet. One use counts across both operations.
        await Fail.With(FailureKind.Authentication, FailureCodes.InvalidProviderCredential,
            () => Api.LinkProviderAsync(player.AccessToken, IdentityProviderNames.PlayerAccounts, token));
    }

    [SkippableTheory]
    [InlineData("")]
    [InlineData("the-secret-another-machine-made-for-that-name")]
    public async Task A_google_name_without_its_device_secret_gets_no_code_and_is_refused_like_a_wrong_password(string secret)
    {
        // The first use of the name ties it to this device secret, so there is something for the
        // wrong secrets below to fail against.
        var victim = await Api.SignInWithProviderAsync(IdentityProviderNames.GooglePlayGames,
            await Api.GooglePlayGamesServerAuthCodeAsync("victim@example.com", DeviceSecret));
        await Api.PlayerAccountsSignInAsync("someone", "Someone#123", create: true);
        // Supplies the message to compare with: a wrong device secret must read exactly like a
        // wrong password.
        var wrongPassword = await Fail.With(FailureKind.Request, FailureCodes.InvalidCredentials,
            () => Api.PlayerAccountsSignInAsync("someone", "Wrong#1234", create: false));

        // The capital spelling is tried as well, since it must reach the same bound account and
        // not count as a new name that could be claimed with another secret.
        foreach (var name in new[] { "victim@example.com", "VICTIM@example.com" })
        {
            var refused = await Fail.With(FailureKind.Request, FailureCodes.InvalidCredentials,
                () => Api.GooglePlayGamesServerAuthCodeAsync(name, secret));
            Assert.Equal(wrongPassword.Message, refused.Message);
        }
        // The machine that holds the secret still signs in as the same player, under any spelling of the name.
        var again = await Api.GooglePlayGamesServerAuthCodeAsync("Victim@Example.com", DeviceSecret);
        Assert.Equal(victim.Player.Id, (await Api.SignInWithProviderAsync(IdentityProviderNames.GooglePlayGames, again)).Player.Id);
    }

    [SkippableFact]
    public async Task A_google_name_kept_from_before_device_secrets_is_bound_to_the_first_secret_used()
    {
        const string name = "early@example.com";
        // Writes the row straight into the store, because a call through Api would bind a secret
        // at once. The null at the end stands for the missing secret, and the lookup key is made
        // from the name by Usernames.Key.
        Target.Store.Write(tx =>
        {
            tx.InsertProviderAccount(new ProviderAccountRow(IdentityProviderNames.GooglePlayGames, name, "early-subject", null), Usernames.Key(name));
            return 0;
        });

        var first = await Api.SignInWithProviderAsync(IdentityProviderNames.GooglePlayGames,
            await Api.GooglePlayGamesServerAuthCodeAsync(name, DeviceSecret));
        // The subject of the stored row comes back, so the old account was taken over and not
        // replaced by a new one.
        Assert.Equal("early-subject", first.Player.IdentityOf(IdentityProviderNames.GooglePlayGames));
        // The first call bound the name to its secret, so a different one is now refused while the
        // first keeps working below.
        await Fail.With(FailureKind.Request, FailureCodes.InvalidCredentials,
            () => Api.GooglePlayGamesServerAuthCodeAsync(name, "a-second-machine-coming-later"));
        await Api.GooglePlayGamesServerAuthCodeAsync(name, DeviceSecret);
    }

    [SkippableFact]
    public async Task No_route_lists_the_google_accounts_anyone_used()
    {
        // Leaves an account name behind that a listing would have to show.
        await Api.GooglePlayGamesServerAuthCodeAsync("listed@example.com", DeviceSecret);
        // In process the operation does not exist at all; over HTTP its old route answers nothing.
        if (Target is not ServerTarget server) return;
        using var http = new HttpClient { BaseAddress = server.Address };

        using var answer = await http.GetAsync("/v1/providers/google-play-games/accounts");
        // Either status will do, as both mean that nothing answers a GET at this path. The body is
        // checked as well, so the name cannot leak through the error text.
        Assert.Contains(answer.StatusCode, new[] { System.Net.HttpStatusCode.NotFound, System.Net.HttpStatusCode.MethodNotAllowed });
        Assert.DoesNotContain("listed@example.com", await answer.Content.ReadAsStringAsync());
    }

    [SkippableFact]
    public async Task Linking_an_identity_another_player_holds_fails_with_10003_and_leaves_both_players_as_they_were()
    {
        var first = await Api.SignInAnonymouslyAsync();
        await Api.LinkProviderAsync(first.AccessToken, IdentityProviderNames.GooglePlayGames,
            await Api.GooglePlayGamesServerAuthCodeAsync("shared@example.com", DeviceSecret));
        var second = await Api.SignInAnonymouslyAsync();
        // The name and device secret are the same as for the first player, so this new code stands
        // for an identity that is already taken.
        var code = await Api.GooglePlayGamesServerAuthCodeAsync("shared@example.com", DeviceSecret);

        await Fail.With(FailureKind.Authentication, FailureCodes.AccountAlreadyLinked,
            () => Api.LinkProviderAsync(second.AccessToken, IdentityProviderNames.GooglePlayGames, code));
        // The second player must be left without identities: the refusal has to come before
        // anything is written.
        Assert.Empty((await Api.GetPlayerAsync(second.AccessToken)).Identities);
        // The refused link did not use the code up: it still signs in, as the player who holds the identity.
        Assert.Equal(first.Player.Id, (await Api.SignInWithProviderAsync(IdentityProviderNames.GooglePlayGames, code)).Player.Id);
    }
}
