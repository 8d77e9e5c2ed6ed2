/*
 * Checks that the report form's category dropdown follows the selected language in both its option
 * texts and its caption font. Arrange builds a small scene in place of the main menu, with one
 * script for the options and one for the font, and the tests then switch language through
 * MenuWorld.Select. A switch while the form is inactive is covered too, where the update has to
 * wait until it is shown.
 */
using YelkRun.Engine.Objects;
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class ReportDropDownTests
{
    private sealed class Scene
    {
        public required GameObject Form;
        public required Dropdown Categories;
        public required ReportDropDownSetLocali Options;
    }

    /// <summary>
    /// The scene callback runs inside the MenuWorld constructor, so scene is set by the time it is
    /// returned. The caller owns the world and must dispose it.
    /// </summary>
    private static (MenuWorld, Scene) Arrange()
    {
        Scene? scene = null;
        var test = new MenuWorld(scene: world =>
        {
            var form = world.CreateObject("Report Form");
            var root = world.CreateObject("Category Dropdown", form.Transform);
            var dropdown = root.AddComponent<Dropdown>();
            dropdown.CaptionText = world.CreateObject("Label", root.Transform).AddComponent<Label>();
            var options = root.AddComponent<ReportDropDownSetLocali>();
            var fonts = root.AddComponent<ReportDropDownFontSet>();
            fonts.myLabe = dropdown.CaptionText;
            (fonts.en, fonts.sp, fonts.fr, fonts.ch, fonts.ja) = MenuWorld.Fonts();
            scene = new Scene { Form = form, Categories = dropdown, Options = options };
        });
        test.Step();
        return (test, scene!);
    }

    private static IEnumerable<string> Shown(Scene scene) => scene.Categories.Options.Select(option => option.Text);

    [Theory]
    [MemberData(nameof(MenuWorld.LocaleCodes), MemberType = typeof(MenuWorld))]
    public void Each_language_shows_its_three_categories_as_the_shipped_table_has_them(string code)
    {
        var (test, scene) = Arrange();
        using var _ = test;
        // Going through Japanese first makes English, the starting language, a real change as
        // well.
        test.Select("ja");
        test.Select(code);

        var table = test.Localization.GetTable("ReportCategories")!;
        var expected = new[] { "bug", "performance_issue", "suggestion" }.Select(key => table.GetEntry(key)!.GetLocalizedValue(code));
        Assert.Equal(expected, Shown(scene));
    }

    [Fact]
    public void Chinese_gives_the_chinese_categories_and_the_caption_the_chinese_font()
    {
        var (test, scene) = Arrange();
        using var _ = test;
        // Nothing in Arrange sets host, so the script has found the dropdown itself.
        Assert.Same(scene.Categories, scene.Options.host);
        Assert.Equal(["Bug", "Performance Issue", "Suggestion"], Shown(scene));

        test.Select("zh-Hans");
        Assert.Equal(["漏洞", "性能问题", "建议"], Shown(scene));
        Assert.Equal("漏洞", scene.Categories.CaptionText!.Text);
        Assert.Equal("ch", scene.Categories.CaptionText.Font?.Name);
    }

    [Fact]
    public void An_unknown_language_keeps_the_categories_but_gives_the_caption_the_english_font()
    {
        var (test, scene) = Arrange();
        using var _ = test;
        test.Select("ja");
        // No available locale has the code de, so Select makes a new one; the options stay
        // Japanese while the font falls back to English.
        test.Select("de");
        Assert.Equal(["バグ", "パフォーマンスの問題", "提案"], Shown(scene));
        Assert.Equal("en", scene.Categories.CaptionText!.Font?.Name);
    }

    [Fact]
    public void A_form_shown_after_a_language_change_has_that_language_at_once()
    {
        var (test, scene) = Arrange();
        using var _ = test;
        scene.Form.SetActive(false);
        test.Select("es");
        Assert.Equal("Bug", Shown(scene).First());

        // No frame is stepped after this, so enabling alone must refresh options and font.
        scene.Form.SetActive(true);
        Assert.Equal(["Error", "Problema de rendimiento", "Sugerencia"], Shown(scene));
        Assert.Equal("sp", scene.Categories.CaptionText!.Font?.Name);
    }
}
