namespace YelkRun.Platform.Timing;

/// <summary>
/// A wall clock that stands still until told: local time is what was set (its zone is UTC, so local and universal
/// read alike). Tests and benchmarks use it in place of the system's clock.
/// </summary>
public sealed class ManualWallClock : TimeProvider
{
    private DateTimeOffset _now;

    public ManualWallClock(DateTime localNow) => _now = new DateTimeOffset(DateTime.SpecifyKind(localNow, DateTimeKind.Unspecified), TimeSpan.Zero);

    public DateTime LocalNow
    {
        get => _now.DateTime;
        set => _now = new DateTimeOffset(DateTime.SpecifyKind(value, DateTimeKind.Unspecified), TimeSpan.Zero);
    }

    public void Advance(TimeSpan by) => _now += by;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now;
}
