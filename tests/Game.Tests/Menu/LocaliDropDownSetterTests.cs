/*
 * Checks that a dropdown's caption gets the font matching its selected index. Each case builds a
 * bare dropdown with the setter on the same object, changes the value and runs a step.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class LocaliDropDownSetterTests
{
    [Theory]
    [InlineData(0, "en")]
    [InlineData(1, "sp")]
    [InlineData(2, "fr")]
    [InlineData(3, "ch")]
    [InlineData(4, "ja")]
    [InlineData(5, "en")]
    public void The_caption_takes_the_font_of_the_language_shown(int value, string font)
    {
        Dropdown? dropdown = null;
        LocaliDropDownSetter? setter = null;
        using var test = new MenuWorld(scene: world =>
        {
            var root = world.CreateObject("Language Dropdown");
            dropdown = root.AddComponent<Dropdown>();
            dropdown.CaptionText = world.CreateObject("Label", root.Transform).AddComponent<Label>();
            // The extra sixth option makes index 5 valid for the dropdown though no language has
            // it; its caption falls back to the en font.
            dropdown.AddOptions(world.Localization.AvailableLocales.Select(l => l.DisplayName).Append("Extra"));
            setter = root.AddComponent<LocaliDropDownSetter>();
            setter.mytext = dropdown.CaptionText;
            (setter.en, setter.sp, setter.fr, setter.ch, setter.ja) = MenuWorld.Fonts();
        });

        // No change event is raised, so the setter must notice the new value itself during the
        // step.
        dropdown!.SetValueWithoutNotify(value);
        test.Step();
        Assert.Equal(font, setter!.mytext!.Font?.Name);
        Assert.Same(dropdown, setter.host);
    }
}
