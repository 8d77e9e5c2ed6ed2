namespace YelkRun.Testing;

/// <summary>A wall clock that shows one moment until a test moves it, so no test depends on the day it runs.</summary>
public sealed class FixedWallClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
