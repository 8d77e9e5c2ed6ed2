using System.Globalization;

namespace YelkRun.Services.Leaderboards;

/// <summary>
/// Periods of the weekly boards: a period is known by the unix milliseconds of its Monday 00:00 UTC, its version
/// by that Monday's date ("2026-12-21"), so version identifiers never change. All-time boards have the one period 0.
/// </summary>
public static class WeeklyPeriods
{
    private const string VersionFormat = "yyyy-MM-dd";

    public static long PeriodOf(LeaderboardReset reset, DateTimeOffset now) =>
        reset == LeaderboardReset.Never ? 0 : StartOfWeek(now).ToUnixTimeMilliseconds();

    public static DateTimeOffset StartOfWeek(DateTimeOffset now)
    {
        var day = now.UtcDateTime.Date;
        var sinceMonday = ((int)day.DayOfWeek + 6) % 7;
        return new DateTimeOffset(day.AddDays(-sinceMonday), TimeSpan.Zero);
    }

    public static string VersionId(long period) =>
        DateTimeOffset.FromUnixTimeMilliseconds(period).UtcDateTime.ToString(VersionFormat, CultureInfo.InvariantCulture);

    /// <summary>The period of a version identifier; null when it is not one.</summary>
    public static long? PeriodOfVersion(string? versionId)
    {
        if (versionId is null || versionId.Length != VersionFormat.Length ||
            !DateTime.TryParseExact(versionId, VersionFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date) ||
            date.DayOfWeek != DayOfWeek.Monday)
            return null;
        return new DateTimeOffset(date, TimeSpan.Zero).ToUnixTimeMilliseconds();
    }

    public static string Iso(long unixMilliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds).UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture);

    public static long EndOf(long period) => period + (long)TimeSpan.FromDays(7).TotalMilliseconds;
}
