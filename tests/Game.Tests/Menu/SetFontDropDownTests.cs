/*
 * Checks that each item a language dropdown creates gets the font that suits the language written
 * on it. The dropdown is built by hand with an inactive item template carrying the font script,
 * then shown, and the items made from that template are read in locale order.
 */
using YelkRun.Engine.Objects;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class SetFontDropDownTests
{
    [Fact]
    public void Each_language_item_gives_its_label_the_font_of_the_language_it_names()
    {
        Dropdown? dropdown = null;
        using var test = new MenuWorld(scene: world =>
        {
            var root = world.CreateObject("Language Dropdown");
            dropdown = root.AddComponent<Dropdown>();
            var template = world.CreateObject("Template", root.Transform);
            template.SetActive(false);
            var item = world.CreateObject("Item", template.Transform);
            item.AddComponent<Toggle>();
            var itemLabel = world.CreateObject("Item Label", item.Transform).AddComponent<Label>();
            var fonts = item.AddComponent<SetFontDropDown>();
            var (en, sp, fr, ch, ja) = MenuWorld.Fonts();
            // Only the other four fonts go to the script, so the English item must keep this font
            // from the template's label.
            itemLabel.Font = en;
            (fonts.mytext, fonts.sp, fonts.fr, fonts.ch, fonts.ja) = (itemLabel, sp, fr, ch, ja);
            dropdown.Template = template;
            dropdown.ItemTemplate = item;
            dropdown.ItemText = itemLabel;
            dropdown.AddOptions(world.Localization.AvailableLocales.Select(l => l.DisplayName));
        });

        dropdown!.Show();
        // Gives the new items a frame to run their scripts before the fonts are read.
        test.Step();

        Assert.Equal(["Item 0: English", "Item 1: Español", "Item 2: Français", "Item 3: 简体中文", "Item 4: 日本語"],
            dropdown.Items.Select(item => item.Name));
        Assert.Equal(["en", "sp", "fr", "ch", "ja"],
            dropdown.Items.Select(item => item.GetComponentInChildren<Label>()!.Font?.Name));
    }
}
