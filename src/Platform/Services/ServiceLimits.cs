using YelkRun.Services.Accounts;

namespace YelkRun.Platform.Services;

/// <summary>The longest texts the online game services accept, for the inputs that feed them.</summary>
public static class ServiceLimits
{
    public const int MaxPlayerNameLength = Usernames.MaxNameLength;
}
