using YelkRun.Services.Api;

namespace YelkRun.Server.Limits;

internal static class TooManyRequests
{
    /// <summary>The refusal of a call over its limit, with the wait until the next window.</summary>
    public static ServiceFailure Failure(string what, int seconds) =>
        ServiceFailure.Request(FailureCodes.TooManyRequests, $"Too many {what}; try again in {seconds} s.");

    public static void ThrowIfOver(IAttemptLimit limit, string key, string what)
    {
        if (limit.Attempt(key) is { } seconds) throw Failure(what, seconds);
    }
}
