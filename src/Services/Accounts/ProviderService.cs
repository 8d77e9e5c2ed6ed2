using System.Security.Cryptography;
using System.Text;
using YelkRun.Services.Api;
using YelkRun.Services.Security;
using YelkRun.Services.Storage;

namespace YelkRun.Services.Accounts;

/// <summary>
/// The two outside identity providers' own side: their accounts, the access tokens of the player-accounts provider
/// (good once, for an hour) and the one-time server auth codes of Google Play Games (good once, for ten minutes).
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
                if (tx.FindProviderAccount(provider, key) is not null)
                    throw ServiceFailure.Request(FailureCodes.InvalidArgument, "That account name is taken.");
                var account = new ProviderAccountRow(provider, accountName, ServiceContext.NewId(), hash);
                tx.InsertProviderAccount(account, key);
                return Issue(tx, account.Subject, provider, _ctx.Options.ProviderTokenLifetime, "pa");
            });
        }
        if (string.IsNullOrEmpty(password) || password.Length > Usernames.MaxPasswordLength)
            throw ServiceFailure.Request(FailureCodes.InvalidCredentials, Messages.InvalidCredentials);
        var found = _ctx.Store.Read(tx => tx.FindProviderAccount(provider, key));
        var matches = _ctx.Passwords.Verify(password, found?.PasswordHash);
        if (!matches || found is null) throw ServiceFailure.Request(FailureCodes.InvalidCredentials, Messages.InvalidCredentials);
        return _ctx.Store.Write(tx => Issue(tx, found.Subject, provider, _ctx.Options.ProviderTokenLifetime, "pa"));
    }

    /// <summary>
    /// Google Play Games accounts belong to a device: a name is proven by the device secret it was added with. Only
    /// the secret's hash is kept, bound on the name's first use (also for a name kept from before secrets existed).
    /// </summary>
    public string GooglePlayGamesServerAuthCode(string accountName, string deviceSecret)
    {
        const string provider = IdentityProviderNames.GooglePlayGames;
        if (Usernames.UsernameProblem(accountName) is { } problem)
            throw ServiceFailure.Request(FailureCodes.InvalidArgument, problem);
        if (!Tokens.Plausible(deviceSecret)) throw ServiceFailure.Request(FailureCodes.InvalidCredentials, Messages.InvalidCredentials);
        var key = Usernames.Key(accountName);
        var hash = Convert.ToBase64String(Tokens.Hash(deviceSecret));
        return _ctx.Store.Write(tx =>
        {
            var account = tx.FindProviderAccount(provider, key);
            if (account is null)
            {
                account = new ProviderAccountRow(provider, accountName, ServiceContext.NewId(), hash);
                tx.InsertProviderAccount(account, key);
            }
            else if (!Proven(tx, account, key, hash))
            {
                throw ServiceFailure.Request(FailureCodes.InvalidCredentials, Messages.InvalidCredentials);
            }
            return Issue(tx, account.Subject, provider, _ctx.Options.AuthCodeLifetime, "gpg");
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

    /// <summary>A name without a hash takes this one; when another request bound one first, that one must match.</summary>
    private static bool Proven(IStoreTransaction tx, ProviderAccountRow account, string key, string hash)
    {
        if (account.PasswordHash is not null) return SameHash(account.PasswordHash, hash);
        return tx.BindProviderAccountHash(account.Provider, key, hash) || SameHash(tx.FindProviderAccount(account.Provider, key)?.PasswordHash, hash);
    }

    private static bool SameHash(string? stored, string presented) =>
        stored is not null && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(stored), Encoding.ASCII.GetBytes(presented));

    /// <summary>Every credential a provider hands out is good once, like the real providers' codes.</summary>
    private string Issue(IStoreTransaction tx, string subject, string provider, TimeSpan lifetime, string prefix)
    {
        var credential = Tokens.New(prefix);
        tx.InsertGrant(new ProviderGrantRow(Tokens.Hash(credential), provider, subject,
            _ctx.NowMs + (long)lifetime.TotalMilliseconds, SingleUse: true, Used: false));
        return credential;
    }
}
