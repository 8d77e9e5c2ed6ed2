/*
 * Plays the outside providers: it keeps their accounts, issues credentials for them and redeems
 * those credentials for AccountService. Both issuing methods end in Issue, which stores a grant
 * under the credential's hash and returns the plain credential. Redeem later finds that grant by
 * the same hash and gives back the account's subject, the id by which a player is linked. It works
 * in the caller's transaction, so using up a code and acting on it land together or not at all.
 */
using YelkRun.Services.Api;
using YelkRun.Services.Security;
using YelkRun.Services.Storage;

namespace YelkRun.Services.Accounts;

/// <summary>
/// The two outside identity providers' own side: their accounts, the access tokens of the player-accounts provider
/// (good for an hour) and the one-time server auth codes of Google Play Games (good once, for ten minutes).
/// </summary>
internal sealed class ProviderService
{
    private readonly ServiceContext _ctx;

    public ProviderService(ServiceContext ctx) => _ctx = ctx;

    public string PlayerAccountsSignIn(string accountName, string password, bool create)
    {
        const string provider = IdentityProviderNames.PlayerAccounts;
        if (Usernames.UsernameProblem(accountName) is { } problem)
            throw ServiceFailure.Request(FailureCodes.InvalidArgument, problem);
        var key = Usernames.Key(accountName);
        if (create)
        {
            if (Usernames.PasswordProblem(password) is { } weak) throw ServiceFailure.Request(FailureCodes.InvalidArgument, weak);
            var hash = _ctx.Passwords.Hash(password);
            return _ctx.Store.Write(tx =>
            {
                // The hash is made before the transaction opens, so whether the name is free is
                // decided here, together with the insert. Names are unique per provider, apart
                // from the players' own usernames.
                if (tx.FindProviderAccount(provider, key) is not null)
                    throw ServiceFailure.Request(FailureCodes.InvalidArgument, "That account name is taken.");
                var account = new ProviderAccountRow(provider, accountName, ServiceContext.NewId(), hash);
                tx.InsertProviderAccount(account, key);
                return Issue(tx, account.Subject, provider, _ctx.Options.ProviderTokenLifetime, singleUse: false, "pa");
            });
        }
        if (string.IsNullOrEmpty(password) || password.Length > Usernames.MaxPasswordLength)
            throw ServiceFailure.Request(FailureCodes.InvalidCredentials, Messages.InvalidCredentials);
        var found = _ctx.Store.Read(tx => tx.FindProviderAccount(provider, key));
        // Verify runs even when no account was found, and both cases then fail with the same
        // message.
        var matches = _ctx.Passwords.Verify(password, found?.PasswordHash);
        if (!matches || found is null) throw ServiceFailure.Request(FailureCodes.InvalidCredentials, Messages.InvalidCredentials);
        return _ctx.Store.Write(tx => Issue(tx, found.Subject, provider, _ctx.Options.ProviderTokenLifetime, singleUse: false, "pa"));
    }

    public IReadOnlyList<string> GooglePlayGamesAccounts() =>
        _ctx.Store.Read(tx => tx.ProviderAccountNames(IdentityProviderNames.GooglePlayGames));

    public string GooglePlayGamesServerAuthCode(string accountName)
    {
        const string provider = IdentityProviderNames.GooglePlayGames;
        if (Usernames.UsernameProblem(accountName) is { } problem)
            throw ServiceFailure.Request(FailureCodes.InvalidArgument, problem);
        var key = Usernames.Key(accountName);
        return _ctx.Store.Write(tx =>
        {
            var account = tx.FindProviderAccount(provider, key);
            // The first request for a name creates its account, without a password. Later requests
            // find it by key and so get the same subject, which leads back to the same player.
            if (account is null)
            {
                account = new ProviderAccountRow(provider, accountName, ServiceContext.NewId(), null);
                tx.InsertProviderAccount(account, key);
            }
            return Issue(tx, account.Subject, provider, _ctx.Options.AuthCodeLifetime, singleUse: true, "gpg");
        });
    }

    /// <summary>The provider's subject a credential stands for; a one-time code is used up by a transaction that lands.</summary>
    public string Redeem(IStoreTransaction tx, string provider, string credential)
    {
        if (!IdentityProviderNames.IsKnown(provider))
            throw ServiceFailure.Request(FailureCodes.InvalidArgument, "Unknown identity provider.");
        if (!Tokens.Plausible(credential))
            throw ServiceFailure.Auth(FailureCodes.InvalidProviderCredential, Messages.InvalidProviderCredential);
        var hash = Tokens.Hash(credential);
        var grant = tx.FindGrant(hash);
        // A missing, foreign, used or expired grant gives one and the same failure. A grant with
        // ExpiresAt 5000 is still good at 4999 and refused at 5000.
        if (grant is null || grant.Provider != provider || grant.Used || grant.ExpiresAt <= _ctx.NowMs)
            throw ServiceFailure.Auth(FailureCodes.InvalidProviderCredential, Messages.InvalidProviderCredential);
        // Grants that are not single-use stay redeemable until they expire.
        if (grant.SingleUse) tx.MarkGrantUsed(hash);
        return grant.Subject;
    }

    private string Issue(IStoreTransaction tx, string subject, string provider, TimeSpan lifetime, bool singleUse, string prefix)
    {
        var credential = Tokens.New(prefix);
        tx.InsertGrant(new ProviderGrantRow(Tokens.Hash(credential), provider, subject,
            _ctx.NowMs + (long)lifetime.TotalMilliseconds, singleUse, false));
        return credential;
    }
}
