/*
 * Tests the panel that lists errors, adding entries through ErrorPanel.AddEntry with the menu's
 * own panel and template. Calls go through OnMainThread and a step is run before the list is read
 * back with Entries. Closing must empty the list, and the panel's height must follow the number of
 * entries.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class ErrorListTests
{
    [Fact]
    public void Closing_the_error_list_clears_it_so_the_next_failure_shows_alone()
    {
        using var menu = new MenuWorld(save => save.hasSetLocalBool = true);
        var (panel, template) = (menu.Menu.errorMenu, menu.Menu.errorPefabe);
        menu.OnMainThread(() => ErrorPanel.AddEntry(panel, template, "first"));
        menu.OnMainThread(() => ErrorPanel.AddEntry(panel, template, "second"));
        menu.Step();
        Assert.Equal(["first", "second"], Entries(menu));

        menu.Press("ErrorMenu/CloseErrors");
        Assert.False(menu.Shown("ErrorMenu"));
        menu.OnMainThread(() => ErrorPanel.AddEntry(panel, template, "third"));
        menu.Step();

        Assert.Equal(["third"], Entries(menu));
        // Single fails if an older entry survives. The position shows that layout starts again at
        // the first slot and does not continue below the two cleared entries.
        var entry = menu.Find("ErrorMenu").Transform.Children.Single(c => c.GameObject.Name == "ErrorEntry" && !c.GameObject.IsDestroyed);
        Assert.Equal(new Vector2(16f, 16f), entry.GameObject.GetComponent<UiRect>()!.AnchoredPosition);
    }

    [Theory]
    [InlineData(1, 82f)]
    [InlineData(3, 182f)]
    public void The_error_list_ends_below_its_last_entry(int entries, float height)
    {
        using var menu = new MenuWorld(save => save.hasSetLocalBool = true);
        var (panel, template) = (menu.Menu.errorMenu, menu.Menu.errorPefabe);
        for (var i = 0; i < entries; i++) menu.OnMainThread(() => ErrorPanel.AddEntry(panel, template, "failed"));
        menu.Step();

        Assert.Equal(height, menu.Find("ErrorMenu").GetComponent<UiRect>()!.SizeDelta.Y);
    }

    /// <summary>
    /// Returns the texts in child order, so tests can compare the sequence. Destroyed entries are
    /// filtered out because they may still be among the children.
    /// </summary>
    private static List<string> Entries(MenuWorld menu) => menu.Find("ErrorMenu").Transform.Children
        .Where(c => c.GameObject.Name == "ErrorEntry" && !c.GameObject.IsDestroyed)
        .Select(c => c.GameObject.GetComponentInChildren<Label>(true)!.Text).ToList();
}
