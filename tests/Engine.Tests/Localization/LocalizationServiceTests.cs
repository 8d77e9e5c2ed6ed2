/*
 * Exercises how string tables reach the localization service, how a change of locale is announced
 * and how a text is looked up by table, key and language. Most tests start from
 * Tables.ReadyService, which already holds its tables. The start-up tests instead hand the service
 * a task and drive it through a TestWorld, because a finished load is taken up while frames run.
 * Languages are picked by their index in Tables.Locales, so reordering that list changes what the
 * inline data means.
 */
using YelkRun.Engine.Localization;

namespace YelkRun.Tests.Localization;

public sealed class LocalizationServiceTests
{
    [Theory]
    [InlineData(0, "en", "English")]
    [InlineData(1, "es", "Español")]
    [InlineData(2, "fr", "Français")]
    [InlineData(3, "zh-Hans", "简体中文")]
    [InlineData(4, "ja", "日本語")]
    public void Locales_keep_their_fixed_order(int index, string code, string name)
    {
        var locale = Tables.ReadyService().AvailableLocales[index];
        Assert.Equal(code, locale.Code);
        Assert.Equal(name, locale.DisplayName);
    }

    [Fact]
    public async Task Start_up_completes_on_a_frame_after_the_tables_arrive()
    {
        var tables = new TaskCompletionSource<IReadOnlyList<StringTable>>();
        using var test = new TestWorld(localization: new LocalizationService(tables.Task, Tables.Locales));
        var localization = test.World.Localization;
        // Asked for before any table exists: the returned task has to stay open and be completed
        // by start-up, not answer null early.
        var tableAsked = localization.GetTableAsync("Sample");
        test.Step(3);
        Assert.False(localization.IsInitialized);
        Assert.Null(localization.GetTable("Sample"));

        tables.SetResult([Tables.Sample()]);
        // Setting the result does not finish start-up by itself here; the loop is stepped until
        // the service has picked the tables up.
        test.Loop.StepUntil(() => localization.IsInitialized);
        Assert.True(tableAsked.IsCompleted);
        Assert.Equal("Sample", (await tableAsked)?.Name);
        Assert.Null(await localization.GetTableAsync("Missing"));
    }

    [Fact]
    public void Tables_that_fail_to_load_are_logged_and_start_up_still_completes()
    {
        using var test = new TestWorld(localization: new LocalizationService(
            Task.FromException<IReadOnlyList<StringTable>>(new IOException("disk gone"))));
        test.Host.ExpectError("The string tables could not be loaded");
        Assert.True(test.World.Localization.IsInitialized);
        // The exception's own message must be in the log as well as the general heading, so the
        // cause of a failed load can be found.
        Assert.Contains(test.LogLines.Errors, line => line.Contains("disk gone"));
    }

    [Fact]
    public void Selecting_another_locale_raises_the_event_at_once_and_the_same_one_does_not()
    {
        var localization = Tables.ReadyService();
        var seen = new List<string>();
        localization.SelectedLocaleChanged += locale => seen.Add(locale.Code);

        localization.SelectedLocale = localization.AvailableLocales[3];
        Assert.Equal(["zh-Hans"], seen);
        // Selecting the locale that is already selected adds nothing to the list. The next line
        // shows that a locale outside AvailableLocales is accepted and announced too.
        localization.SelectedLocale = localization.AvailableLocales[3];
        localization.SelectedLocale = new Locale("de", "Deutsch");
        Assert.Equal(["zh-Hans", "de"], seen);
    }

    [Theory]
    [InlineData(0, "greeting", "Hello")]
    [InlineData(3, "greeting", "你好")]
    [InlineData(4, "greeting", "こんにちは")]
    [InlineData(0, "english_only", "Only here")]
    [InlineData(2, "english_only", null)]
    [InlineData(0, "missing", null)]
    public void An_entry_reads_the_selected_language(int localeIndex, string key, string? expected)
    {
        var localization = Tables.ReadyService();
        localization.SelectedLocale = localization.AvailableLocales[localeIndex];
        // There is no fallback to English: "english_only" gives null in French (index 2). The
        // lookup through the table and the direct one on the next line must agree.
        Assert.Equal(expected, localization.GetTable("Sample")?.GetEntry(key)?.LocalizedValue);
        Assert.Equal(expected, localization.GetLocalizedValue("Sample", key));
    }

    [Fact]
    public void Code_points_cover_ascii_every_text_in_every_language_and_the_language_names()
    {
        var codePoints = Tables.ReadyService().CodePoints();
        Assert.Equal(codePoints.Order(), codePoints);
        foreach (var text in new[] { " ~AZaz09{}", "你好", "こんにちは", "Español", "Français", "简体中文", "日本語" })
        {
            // Runes are whole code points, so a character stored as two UTF-16 units would be
            // checked as one value.
            foreach (var rune in text.EnumerateRunes()) Assert.Contains(rune.Value, codePoints);
        }
        Assert.DoesNotContain('\n', codePoints);
    }
}
