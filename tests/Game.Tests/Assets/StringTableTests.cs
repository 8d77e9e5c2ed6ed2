/*
 * Guards the shipped string tables against missing keys, missing translations and placeholders
 * that differ between languages. The tables are loaded once and shared, and the translation test
 * runs once per table name so that a failure points at its table.
 */
using System.Text.RegularExpressions;
using YelkRun.Engine.Localization;
using YelkRun.Tests.Menu;

namespace YelkRun.Tests.Assets;

public sealed partial class StringTableTests
{
    private static readonly IReadOnlyList<StringTable> Tables = MenuWorld.ShippedTables();

    public static TheoryData<string> TableNames => new(Tables.Select(table => table.Name));

    [Fact]
    public void The_game_ships_its_four_tables()
    {
        Assert.Equal(["NotificationMessages", "ReportCategories", "SystemDialogs", "UI"], Tables.Select(table => table.Name).Order());
        Assert.Equal(["reminder_1", "reminder_2", "reminder_3", "reminder_4", "reminder_5"],
            Tables.Single(table => table.Name == "NotificationMessages").Keys.Order());
        // Unlike the other keys these are not sorted first, so their order in the table is fixed
        // too.
        Assert.Equal(["bug", "performance_issue", "suggestion"],
            Tables.Single(table => table.Name == "ReportCategories").Keys);
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void Every_entry_has_a_text_in_all_five_languages_with_the_same_placeholders(string tableName)
    {
        var table = Tables.Single(t => t.Name == tableName);
        var codes = GameLocales.Locales.Select(locale => locale.Code).ToArray();
        foreach (var entry in table.Entries)
        {
            // The codes must match exactly, so a surplus language fails as well as a missing one.
            Assert.Equal(codes.Order(), entry.LocaleCodes.Order());
            var english = Placeholders(entry.GetLocalizedValue("en")!);
            foreach (var code in codes)
            {
                var text = entry.GetLocalizedValue(code);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{tableName}/{entry.Key} has no {code} text");
                // Sets ignore order and repetition: "{0} of {1}" agrees with "{1}: {0}", but a
                // text without {1} fails.
                Assert.True(english.SetEquals(Placeholders(text)), $"{tableName}/{entry.Key} ({code}) changes the placeholders");
            }
        }
    }

    private static HashSet<string> Placeholders(string text) => Placeholder().Matches(text).Select(m => m.Value).ToHashSet();

    /// <summary>
    /// Matches plain numbers in braces such as {0}; a form like {0:N1} is not matched and so not
    /// compared.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();
}
