using YelkRun.Services.Api;
using YelkRun.Services.Faults;
using YelkRun.Services.Limits;
using YelkRun.Services.Security;
using YelkRun.Services.Storage;

namespace YelkRun.Services;

/// <summary>What every part of the services shares: the store, the options, the password hasher, the fault plan, the host's limits.</summary>
internal sealed class ServiceContext
{
    private readonly IPlayerLimits? _limits;

    public ServiceContext(IServiceStore store, ServicesOptions options, FaultPlan faults, IPlayerLimits? limits)
    {
        _limits = limits;
        Store = store;
        Options = options;
        Faults = faults;
        Passwords = new PasswordHasher(options.PasswordIterations);
    }

    public IServiceStore Store { get; }
    public ServicesOptions Options { get; }
    public FaultPlan Faults { get; }
    public PasswordHasher Passwords { get; }

    public DateTimeOffset Now => Options.Clock.GetUtcNow();

    public long NowMs => Now.ToUnixTimeMilliseconds();

    /// <summary>Refuses the call when the host's limits say this player has done it too often.</summary>
    public void Admit(PlayerAction action, string playerId) => _limits?.Admit(action, playerId);

    public static string NewId() => Guid.NewGuid().ToString("N");

    /// <summary>The signed-in player of an access token, inside an operation's transaction.</summary>
    public PlayerRow Authorize(IStoreTransaction tx, string? accessToken) => Authorize(tx, accessToken, tx.FindSessionByAccess);

    /// <summary>The same, with the session of the token's hash looked up by <paramref name="find"/>, which may read more along with it.</summary>
    public PlayerRow Authorize(IStoreTransaction tx, string? accessToken, Func<byte[], SessionRow?> find)
    {
        if (!Tokens.Plausible(accessToken)) throw ServiceFailure.Auth(FailureCodes.InvalidSession, Messages.InvalidSession);
        var session = find(Tokens.Hash(accessToken!))
            ?? throw ServiceFailure.Auth(FailureCodes.InvalidSession, Messages.InvalidSession);
        if (Faults.TakeExpiry() || session.AccessExpiresAt <= NowMs)
            throw ServiceFailure.Auth(FailureCodes.SessionExpired, Messages.SessionExpired);
        return tx.FindPlayer(session.PlayerId) ?? throw ServiceFailure.Auth(FailureCodes.InvalidSession, Messages.InvalidSession);
    }
}
