namespace YelkRun.Menu;

/// <summary>
/// The theme flags a scene is built with, chosen by the date: a spooky fortnight around the end of October and
/// a holiday season from December to Epiphany.
/// </summary>
public readonly record struct HolidayTheme(bool Holiday, bool Spooky)
{
    public static HolidayTheme ForDate(DateTime date) => new(
        Holiday: date.Month == 12 || (date.Month == 1 && date.Day <= 6),
        Spooky: (date.Month == 10 && date.Day >= 20) || (date.Month == 11 && date.Day <= 2));
}
