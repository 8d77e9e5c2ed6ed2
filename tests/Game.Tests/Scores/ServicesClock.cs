namespace YelkRun.Tests.Scores;

/// <summary>The services' clock, moved by hand; it starts on a Wednesday, so a week's end is a few days away.</summary>
internal sealed class ServicesClock : TimeProvider
{
    private DateTimeOffset _now = new(2026, 12, 23, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan by) => _now += by;
}
