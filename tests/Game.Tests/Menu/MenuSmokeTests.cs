/*
 * Walks through the menu's panels and lets time pass in each, to catch errors that come from
 * running and not from opening. Any logged error or visible error panel fails it.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class MenuSmokeTests
{
    [Fact]
    public void Every_panel_of_the_menu_runs_for_a_while_without_an_error()
    {
        using var menu = new MenuWorld(save =>
        {
            save.hasSetLocalBool = true;
            save.allCoins = 1000;
            save.charPicked = 3;
        });
        foreach (var button in new[]
                 {
                     "SettingsButton", "StoreButton", "CharactersButton", "InviteButton", "CreditsButton", "MilestonesButton",
                     "LeaderboardButton",
                 })
        {
            menu.Press(button);
            menu.Step(30);
            // The second press closes the panel before the next one is tried.
            menu.Press(button);
        }
        menu.Press("StoreButton");
        menu.Press("ItemsOutfitsTab");
        menu.Press("ToOutfitMenuButton");
        menu.Press("BexaOutfitsButton");
        // Leaves the outfit page running longer, with Bexa as the saved character.
        menu.Loop.StepSeconds(5);

        Assert.Empty(menu.LogLines.Errors);
        Assert.False(menu.Shown("ErrorMenu"));
        Assert.Equal("1000", menu.Get<Label>("MaxCoin").Text);
    }
}
