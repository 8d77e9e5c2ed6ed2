namespace YelkRun.Server.Limits;

/// <summary>Fixed windows of the server's clock: which one it is now, and how long until the next.</summary>
internal sealed class LimitWindow
{
    private readonly TimeProvider _clock;

    public LimitWindow(TimeProvider clock, TimeSpan length)
    {
        _clock = clock;
        Length = TimeSpan.FromTicks(Math.Max(1, length.Ticks));
    }

    public TimeSpan Length { get; }

    public long NowTicks => _clock.GetUtcNow().UtcTicks;

    public long IndexAt(long ticks) => ticks / Length.Ticks;

    public long EndOf(long index) => (index + 1) * Length.Ticks;

    public int SecondsToNext(long ticks) => (int)Math.Ceiling(TimeSpan.FromTicks(EndOf(IndexAt(ticks)) - ticks).TotalSeconds);
}
