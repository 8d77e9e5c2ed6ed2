/*
 * Signs players in, keeps their sessions going, and lets a signed-in player manage credentials,
 * linked identities, a name and messages. Anonymous, password and provider sign-ins each find or
 * create a player row and end in NewSession, which stores token hashes and hands the plain tokens
 * back in a grant; Resume instead renews an existing session row. Calls that take an access token
 * turn it into a player through the context's Authorize inside a store transaction. Password
 * hashing is kept between transactions, so those methods read first, hash, then check again in the
 * write that follows. The state lives in the store reached through the shared context.
 */
using System.Globalization;
using YelkRun.Services.Api;
using YelkRun.Services.Limits;
using YelkRun.Services.Security;
using YelkRun.Services.Storage;

namespace YelkRun.Services.Accounts;

/// <summary>Players, their sessions, credentials, outside identities, names and messages.</summary>
internal sealed class AccountService
{
    private readonly ServiceContext _ctx;
    private readonly ProviderService _providers;

    public AccountService(ServiceContext ctx, ProviderService providers)
    {
        _ctx = ctx;
        _providers = providers;
    }

    // ----- sign-in -----

    public SessionGrant SignInAnonymously() => _ctx.Store.Write(tx =>
    {
        // The three nulls leave the player without username, password hash and name, so the
        // returned session token is the way back into this account until credentials or an
        // identity are added.
        var player = new PlayerRow(ServiceContext.NewId(), _ctx.NowMs, null, null, null);
        tx.InsertPlayer(player);
        return NewSession(tx, player);
    });

    /// <summary>
    /// Trades a session token for a fresh access token. The session token itself stays the same,
    /// while both expiry times are moved forward from now, so a session that is resumed in time
    /// keeps living.
    /// </summary>
    public SessionGrant Resume(string sessionToken)
    {
        if (!Tokens.Plausible(sessionToken)) throw ServiceFailure.Auth(FailureCodes.InvalidSession, Messages.InvalidSession);
        // A session found expired is removed, and that removal lands: the failure comes after the transaction.
        var (grant, failure) = _ctx.Store.Write(tx =>
        {
            var session = tx.FindSessionByToken(Tokens.Hash(sessionToken));
            if (session is null) return (null, FailureCodes.InvalidSession);
            var player = tx.FindPlayer(session.PlayerId);
            // A session whose expiry equals the current millisecond already counts as expired.
            if (player is null || session.ExpiresAt <= _ctx.NowMs)
            {
                // Returning a failure code instead of throwing lets the transaction complete with
                // this deletion in it. A session whose player is gone is removed too, but is
                // reported as invalid rather than expired.
                tx.DeleteSession(session.Id);
                return (null, player is null ? FailureCodes.InvalidSession : FailureCodes.SessionExpired);
            }
            var access = Tokens.New("a");
            var accessExpires = _ctx.NowMs + (long)_ctx.Options.AccessTokenLifetime.TotalMilliseconds;
            // Replaces the stored access token hash, so the session row now matches the new access
            // token.
            tx.RenewSession(session.Id, Tokens.Hash(access), accessExpires,
                _ctx.NowMs + (long)_ctx.Options.SessionLifetime.TotalMilliseconds);
            // The 0 is only a filler for the failure half of the pair; it is not read when a grant
            // is present.
            return ((SessionGrant?)Grant(tx, player, sessionToken, access, accessExpires), 0);
        });
        return grant ?? throw ServiceFailure.Auth(failure,
            failure == FailureCodes.SessionExpired ? Messages.SessionExpired : Messages.InvalidSession);
    }

    public SessionGrant SignInWithUsernamePassword(string username, string password)
    {
        if (Usernames.UsernameProblem(username) is { } problem)
            throw ServiceFailure.Auth(FailureCodes.InvalidUsernameOrPassword, problem);
        // The length limit is applied before hashing, so an overlong password costs no hash work.
        if (string.IsNullOrEmpty(password) || password.Length > Usernames.MaxPasswordLength)
            throw ServiceFailure.Auth(FailureCodes.InvalidCredentials, Messages.InvalidCredentials);
        var key = Usernames.Key(username);
        var candidate = _ctx.Store.Read(tx => tx.FindPlayerByUsernameKey(key));
        // The hash runs outside any transaction, and as long for an unknown user as for a known one.
        var matches = _ctx.Passwords.Verify(password, candidate?.PasswordHash);
        if (!matches || candidate is null) throw ServiceFailure.Auth(FailureCodes.InvalidCredentials, Messages.InvalidCredentials);
        // The hash ran between two transactions, so the player is looked up again. If the username
        // now belongs to another player, or the password hash has changed since it was verified,
        // the sign-in is refused because the check no longer proves anything about the current
        // row.
        return _ctx.Store.Write(tx =>
        {
            var player = tx.FindPlayerByUsernameKey(key);
            if (player is null || player.Id != candidate.Id || player.PasswordHash != candidate.PasswordHash)
                throw ServiceFailure.Auth(FailureCodes.InvalidCredentials, Messages.InvalidCredentials);
            return NewSession(tx, player);
        });
    }

    public SessionGrant SignUpWithUsernamePassword(string username, string password)
    {
        CheckNewCredentials(username, password);
        // Hashed before the write opens, so the slow work does not hold the transaction. The price
        // is a wasted hash when the username turns out to be taken.
        var hash = _ctx.Passwords.Hash(password);
        return _ctx.Store.Write(tx =>
        {
            // The lookup and the insert share one transaction; splitting them would let two
            // sign-ups both find the same name free.
            if (tx.FindPlayerByUsernameKey(Usernames.Key(username)) is not null)
                throw ServiceFailure.Auth(FailureCodes.UsernameTaken, "The username is already taken.");
            var player = new PlayerRow(ServiceContext.NewId(), _ctx.NowMs, username, hash, null);
            tx.InsertPlayer(player);
            return NewSession(tx, player);
        });
    }

    public SessionGrant SignInWithProvider(string provider, string credential) => _ctx.Store.Write(tx =>
    {
        var subject = _providers.Redeem(tx, provider, credential);
        var owner = tx.FindIdentityOwner(provider, subject);
        PlayerRow player;
        // An identity that points to a player no longer in the store is treated like an unknown
        // one, and a new player is made.
        if (owner is not null && tx.FindPlayer(owner) is { } existing) player = existing;
        else
        {
            player = new PlayerRow(ServiceContext.NewId(), _ctx.NowMs, null, null, null);
            tx.InsertPlayer(player);
            tx.InsertIdentity(new IdentityRow(provider, subject, player.Id));
        }
        return NewSession(tx, player);
    });

    // ----- the signed-in player -----

    public PlayerProfile GetPlayer(string accessToken) => _ctx.Store.Read(tx => Profile(tx, _ctx.Authorize(tx, accessToken)));

    public PlayerProfile AddUsernamePassword(string accessToken, string username, string password)
    {
        CheckNewCredentials(username, password);
        // This early read spares the hash for a player who already has credentials. It decides
        // nothing for good: the same check is repeated in the write, where another session may
        // have added them meanwhile.
        var before = _ctx.Store.Read(tx => _ctx.Authorize(tx, accessToken));
        if (before.Username is not null)
            throw ServiceFailure.Auth(FailureCodes.AlreadyHasIdentity, "The player already has a username and password.");
        var hash = _ctx.Passwords.Hash(password);
        return _ctx.Store.Write(tx =>
        {
            var player = _ctx.Authorize(tx, accessToken);
            if (player.Username is not null)
                throw ServiceFailure.Auth(FailureCodes.AlreadyHasIdentity, "The player already has a username and password.");
            var key = Usernames.Key(username);
            if (tx.FindPlayerByUsernameKey(key) is not null)
                throw ServiceFailure.Auth(FailureCodes.UsernameTaken, "The username is already taken.");
            tx.SetCredentials(player.Id, username, key, hash);
            // The row in hand was read before SetCredentials, so the new username is copied onto
            // it; without that the returned profile would still show none.
            return Profile(tx, player with { Username = username });
        });
    }

    public void UpdatePassword(string accessToken, string currentPassword, string newPassword)
    {
        var player = _ctx.Store.Read(tx => _ctx.Authorize(tx, accessToken));
        if (player.PasswordHash is null)
            throw ServiceFailure.Auth(FailureCodes.InvalidCredentials, "The player has no password to change.");
        // Counted per player, not per token: a fresh token from a resume gives no more guesses.
        _ctx.Admit(PlayerAction.PasswordCheck, player.Id);
        if (string.IsNullOrEmpty(currentPassword) || currentPassword.Length > Usernames.MaxPasswordLength ||
            !_ctx.Passwords.Verify(currentPassword, player.PasswordHash))
            throw ServiceFailure.Auth(FailureCodes.InvalidCredentials, "The current password is incorrect.");
        // The new password is judged only after the current one is proven, so a caller with a
        // wrong current password learns nothing about the new one.
        if (Usernames.PasswordProblem(newPassword) is { } problem)
            throw ServiceFailure.Auth(FailureCodes.InvalidUsernameOrPassword, problem);
        var hash = _ctx.Passwords.Hash(newPassword);
        _ctx.Store.Write(tx =>
        {
            // Authorizes again because the token may have stopped being valid while the hashes
            // ran.
            var now = _ctx.Authorize(tx, accessToken);
            // A change made by another session meanwhile wins; this one would overwrite a password it never saw.
            if (now.PasswordHash != player.PasswordHash)
                throw ServiceFailure.Auth(FailureCodes.InvalidCredentials, "The current password is incorrect.");
            tx.SetPasswordHash(now.Id, hash);
            return true;
        });
    }

    public PlayerProfile Link(string accessToken, string provider, string credential) => _ctx.Store.Write(tx =>
    {
        var player = _ctx.Authorize(tx, accessToken);
        var subject = _providers.Redeem(tx, provider, credential);
        var owner = tx.FindIdentityOwner(provider, subject);
        // Linking an account the player already holds succeeds and changes nothing, so the call
        // can be repeated.
        if (owner == player.Id) return Profile(tx, player);
        if (owner is not null) throw ServiceFailure.Auth(FailureCodes.AccountAlreadyLinked, Messages.AlreadyLinked);
        // A player holds at most one account per provider through this method; another must be
        // unlinked first.
        if (tx.IdentitiesOf(player.Id).Any(i => i.Provider == provider))
            throw ServiceFailure.Auth(FailureCodes.AlreadyHasIdentity, "The player is already linked with another account of this provider.");
        tx.InsertIdentity(new IdentityRow(provider, subject, player.Id));
        return Profile(tx, player);
    });

    public PlayerProfile Unlink(string accessToken, string provider) => _ctx.Store.Write(tx =>
    {
        var player = _ctx.Authorize(tx, accessToken);
        if (!IdentityProviderNames.IsKnown(provider))
            throw ServiceFailure.Request(FailureCodes.InvalidArgument, "Unknown identity provider.");
        if (!tx.DeleteIdentity(player.Id, provider))
            throw ServiceFailure.Auth(FailureCodes.IdentityNotLinked, "No account of this provider is linked with the player.");
        return Profile(tx, player);
    });

    public string? GetPlayerName(string accessToken, bool autoGenerate)
    {
        var player = _ctx.Store.Read(tx => _ctx.Authorize(tx, accessToken));
        if (player.Name is not null || !autoGenerate) return player.Name;
        // The write is reached only when a name must be made. Authorizing again gives EnsureName a
        // current row, so a name set since the first read is returned rather than replaced.
        return _ctx.Store.Write(tx => EnsureName(tx, _ctx.Authorize(tx, accessToken)));
    }

    /// <summary>The player's name, giving them one such as "Runner#4821" when they have none.</summary>
    public string EnsureName(IStoreTransaction tx, PlayerRow player)
    {
        // The row should come from the same transaction, since a stale one without a name would
        // lead to overwriting a newer name.
        if (player.Name is not null) return player.Name;
        // The upper bound is exclusive, so numbers run from 0 to 9999, and D4 pads them to four
        // digits: 42 gives "Runner#0042".
        var name = "Runner#" + _ctx.Options.NameRandom.Next(0, 10_000).ToString("D4", CultureInfo.InvariantCulture);
        tx.SetName(player.Id, name);
        return name;
    }

    public string UpdatePlayerName(string accessToken, string name)
    {
        if (Usernames.NameProblem(name) is { } problem) throw ServiceFailure.Auth(FailureCodes.InvalidPlayerName, problem);
        // Normalizes to Unicode form C, so an e followed by a combining acute accent is stored as
        // the single character é. The caller gets this stored form back, which may differ from
        // what was sent.
        var stored = name.Normalize();
        return _ctx.Store.Write(tx =>
        {
            tx.SetName(_ctx.Authorize(tx, accessToken).Id, stored);
            return stored;
        });
    }

    public IReadOnlyList<PlayerMessage> GetMessages(string accessToken) => _ctx.Store.Read(tx =>
    {
        var player = _ctx.Authorize(tx, accessToken);
        // ToList builds the whole list while the transaction is still open, rather than leaving a
        // lazy query to run after it.
        return tx.MessagesOf(player.Id).Select(ToMessage).ToList();
    });

    public void DeletePlayer(string accessToken) => _ctx.Store.Write(tx =>
    {
        tx.DeletePlayer(_ctx.Authorize(tx, accessToken).Id);
        // The value is unused; Write needs its work to return something.
        return true;
    });

    /// <summary>Leaves a message for a player (an operator's tool; the game only reads them).</summary>
    public PlayerMessage PostMessage(string playerId, string caseId, string text, string type) => _ctx.Store.Write(tx =>
    {
        if (tx.FindPlayer(playerId) is null) throw ServiceFailure.Request(FailureCodes.NotFound, "There is no such player.");
        var row = new MessageRow(ServiceContext.NewId(), playerId, caseId, text, type, _ctx.NowMs);
        tx.InsertMessage(row);
        return ToMessage(row);
    });

    // ----- helpers -----

    private static void CheckNewCredentials(string username, string password)
    {
        // The username is judged first, so when both are bad only its problem is reported.
        if (Usernames.UsernameProblem(username) is { } problem)
            throw ServiceFailure.Auth(FailureCodes.InvalidUsernameOrPassword, problem);
        if (Usernames.PasswordProblem(password) is { } weak)
            throw ServiceFailure.Auth(FailureCodes.InvalidUsernameOrPassword, weak);
    }

    private SessionGrant NewSession(IStoreTransaction tx, PlayerRow player)
    {
        var token = Tokens.New("s");
        var access = Tokens.New("a");
        // Lifetimes become whole milliseconds to match the clock: one hour adds 3,600,000.
        var accessExpires = _ctx.NowMs + (long)_ctx.Options.AccessTokenLifetime.TotalMilliseconds;
        // Only hashes go into the row, so the plain tokens cannot be read back later and must
        // reach the caller in this grant.
        tx.InsertSession(new SessionRow(0, player.Id, Tokens.Hash(token),
            _ctx.NowMs + (long)_ctx.Options.SessionLifetime.TotalMilliseconds, Tokens.Hash(access), accessExpires));
        return Grant(tx, player, token, access, accessExpires);
    }

    private SessionGrant Grant(IStoreTransaction tx, PlayerRow player, string token, string access, long accessExpires) =>
        new(token, access, accessExpires, Profile(tx, player),
            tx.LastMessageDate(player.Id)?.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Username and name come from the row passed in, but identities are read through the
    /// transaction, so a link just added or removed there shows without reloading the player.
    /// </summary>
    private static PlayerProfile Profile(IStoreTransaction tx, PlayerRow player) =>
        new(player.Id, player.Username, player.Name,
            tx.IdentitiesOf(player.Id).Select(i => new LinkedIdentity(i.Provider, i.Subject)).ToList(), player.CreatedAt);

    private PlayerMessage ToMessage(MessageRow row) =>
        new(row.Id, row.CaseId, row.Message, row.PlayerId, _ctx.Options.ProjectId, row.Type,
            row.CreatedAt.ToString(CultureInfo.InvariantCulture));
}
