namespace YelkRun.Server.Limits;

/// <summary>A number of attempts each key may make per fixed window of the server's clock.</summary>
public interface IAttemptLimit
{
    /// <summary>Counts one attempt; the seconds to wait when the key is over its limit, else null.</summary>
    int? Attempt(string key);
}
