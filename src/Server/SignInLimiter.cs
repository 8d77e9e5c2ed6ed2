using YelkRun.Server.Limits;
using YelkRun.Services.Accounts;

namespace YelkRun.Server;

/// <summary>
/// Counts sign-in attempts per address (in this instance) and per account (by the account's normalised key,
/// so every spelling of one name shares a count; across instances on PostgreSQL) and refuses those over the limit.
/// </summary>
public sealed class SignInLimiter
{
    public const string What = "sign-in attempts";

    private readonly IAttemptLimit _perAddress;
    private readonly IAttemptLimit _perAccount;

    public SignInLimiter(ServerSettings settings, AttemptLimits limits)
    {
        _perAddress = limits.Local(settings.SignInAttemptsPerAddress, settings.SignInWindow);
        _perAccount = limits.Shared("sign-in", settings.SignInAttempts, settings.SignInWindow);
    }

    /// <summary>Counts one attempt; the seconds to wait when the address or the account is over its limit, else null.</summary>
    public int? Attempt(string address, string? account)
    {
        var addressWait = _perAddress.Attempt(address);
        var accountWait = account is null ? null : _perAccount.Attempt(Usernames.Key(account));
        return addressWait is null ? accountWait : Math.Max(addressWait.Value, accountWait ?? 0);
    }
}
