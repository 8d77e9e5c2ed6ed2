/*
 * Exercises LocalizedString, which joins a table, a key and arguments into text in the selected
 * language, and LocalizedLabel, which puts such text on a Label. A string is either read directly
 * with GetLocalizedString or pushed to StringChanged listeners by a refresh, a new argument list
 * or a change of locale. The tests therefore collect what listeners hear and compare the whole
 * list, which also catches missing, repeated or misordered deliveries.
 */
using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Localization;

public sealed class LocalizedStringTests
{
    /// <summary>
    /// Each language's template decides the order of the numbers: "{1} 中的 {0}" turns 3 and 5 into
    /// "5 中的 3". Numbers get no group separators, and an unknown key comes back as the key itself.
    /// </summary>
    [Theory]
    [InlineData(0, "score", new object[] { 3, 5 }, "3 of 5")]
    [InlineData(2, "score", new object[] { 1000, 4000 }, "1000 sur 4000")]
    [InlineData(3, "score", new object[] { 3, 5 }, "5 中的 3")]
    [InlineData(1, "greeting", new object[0], "Hola")]
    [InlineData(0, "missing", new object[] { 1 }, "missing")]
    public void Formats_the_entry_in_the_selected_language_with_its_arguments(
        int localeIndex, string key, object[] arguments, string expected)
    {
        var localization = Tables.ReadyService();
        localization.SelectedLocale = localization.AvailableLocales[localeIndex];
        var text = new LocalizedString(localization, "Sample", key) { Arguments = arguments.ToList<object?>() };
        Assert.Equal(expected, text.GetLocalizedString());
    }

    [Fact]
    public void Listeners_hear_a_refresh_a_new_argument_list_and_a_language_change()
    {
        var localization = Tables.ReadyService();
        var text = new LocalizedString(localization, "Sample", "score") { Arguments = [1, 2] };
        var heard = new List<string>();
        text.StringChanged += heard.Add;

        // Writing into the list in place is not noticed, so this needs the explicit refresh to be
        // heard as "2 of 2". Assigning a new list below is heard without one.
        text.Arguments![0] = 2;
        text.RefreshString();
        text.Arguments = [3, 4];
        localization.SelectedLocale = localization.AvailableLocales[1];
        Assert.Equal(["2 of 2", "3 of 4", "3 de 4"], heard);

        // This removes the listener although the expression creates a new delegate, because
        // delegates with the same target and method are equal.
        text.StringChanged -= heard.Add;
        localization.SelectedLocale = localization.AvailableLocales[0];
        Assert.Equal(3, heard.Count);
        // With its last listener gone, the string must also have left the service's event;
        // otherwise the service would keep it reachable and go on calling it.
        Assert.Equal(0, localization.SelectedLocaleChangedListenerCount);
    }

    [Fact]
    public void A_refresh_before_start_up_is_delivered_once_the_tables_are_in()
    {
        var tables = new TaskCompletionSource<IReadOnlyList<StringTable>>();
        using var test = new TestWorld(localization: new LocalizationService(tables.Task, Tables.Locales));
        var text = new LocalizedString(test.World.Localization, "Sample", "greeting");
        var heard = new List<string>();
        text.StringChanged += heard.Add;
        text.RefreshString();
        // Two refreshes before the tables arrive must lead to one delivery, not two. The extra
        // step after the first delivery gives a second one the chance to show up.
        text.RefreshString();
        test.Step();
        Assert.Empty(heard);

        tables.SetResult([Tables.Sample()]);
        test.Loop.StepUntil(() => heard.Count > 0);
        test.Step();
        Assert.Equal(["Hello"], heard);
    }

    [Fact]
    public void A_localized_label_follows_the_language_while_enabled()
    {
        using var test = new TestWorld(world =>
        {
            var title = world.CreateObject("title");
            title.AddComponent<Label>();
            var localized = title.AddComponent<LocalizedLabel>();
            localized.Table = "Sample";
            localized.Key = "greeting";
        }, Tables.ReadyService());
        test.Step();
        var label = test.World.FindObjectOfType<Label>()!;
        var localization = test.World.Localization;
        Assert.Equal("Hello", label.Text);

        localization.SelectedLocale = localization.AvailableLocales[4];
        Assert.Equal("こんにちは", label.Text);

        // An inactive label ignores the change to French and keeps its Japanese text. Activating
        // it brings the text up to date at once, with no frame in between.
        label.GameObject.SetActive(false);
        localization.SelectedLocale = localization.AvailableLocales[2];
        Assert.Equal("こんにちは", label.Text);
        label.GameObject.SetActive(true);
        Assert.Equal("Bonjour", label.Text);
    }
}
