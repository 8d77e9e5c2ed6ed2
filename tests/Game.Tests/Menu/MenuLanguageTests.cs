/*
 * Follows a language choice through the whole menu, from both places where it can be made: the
 * settings dropdown and the first-run flags. The first test checks that words and fonts change
 * together. The second follows the choice from memory into the save file and then into a reloaded
 * menu scene.
 */
using YelkRun.Engine.UI;

namespace YelkRun.Tests.Menu;

public sealed class MenuLanguageTests
{
    [Theory]
    [InlineData("Item 1: Español", "es", "Ajustes", "Jugar", "Latin")]
    [InlineData("Item 2: Français", "fr", "Paramètres", "Jouer", "Latin")]
    [InlineData("Item 3: 简体中文", "zh-Hans", "设置", "开始", "Chinese")]
    [InlineData("Item 4: 日本語", "ja", "設定", "プレイ", "Japanese")]
    public void Picking_a_language_in_the_settings_dropdown_changes_the_menus_words_and_fonts(string item, string code,
        string heading, string play, string font)
    {
        using var menu = new MenuWorld(save => save.hasSetLocalBool = true);
        menu.Press("SettingsButton");
        Assert.Equal("Settings", menu.Get<Label>("SettingsMenu/Heading").Text);
        Assert.Equal("English", menu.Get<Label>("LanguageDropdown/Label").Text);

        menu.Tap("LanguageDropdown");
        // While the menu is still English, each item already uses the font of the language it
        // names, so Chinese and Japanese names can be read before they are picked.
        Assert.Equal(["Latin", "Latin", "Latin", "Chinese", "Japanese"],
            menu.Get<Dropdown>("LanguageDropdown").Items.Select(i => i.GetComponentInChildren<Label>()!.Font?.Name));
        menu.Tap(item);

        Assert.Equal(code, menu.Localization.SelectedLocale.Code);
        Assert.False(menu.Get<Dropdown>("LanguageDropdown").IsExpanded);
        var settingsHeading = menu.Get<Label>("SettingsMenu/Heading");
        // Text and font are compared as a pair, since new words in the old font would be as wrong
        // as the reverse.
        Assert.Equal((heading, font), (settingsHeading.Text, settingsHeading.Font?.Name));
        var playCaption = menu.Get<Label>("PlayButton/Text");
        Assert.Equal((play, font), (playCaption.Text, playCaption.Font?.Name));
        var caption = menu.Get<Label>("LanguageDropdown/Label");
        // The item's object name carries an index prefix, so "Item 1: Español" splits into the
        // caption "Español".
        Assert.Equal((item.Split(": ")[1], font), (caption.Text, caption.Font?.Name));
        Assert.Empty(menu.LogLines.Errors);
    }

    [Fact]
    public void The_first_run_choice_reaches_the_file_with_the_next_save_and_later_launches_open_the_normal_menu_in_it()
    {
        using var menu = new MenuWorld();
        var file = menu.DataFolder + SaveFile.FileName;
        Assert.True(menu.Shown("LanguageCanvas"));
        Assert.False(menu.Shown("NormalCanvas"));

        menu.Tap("FlagButton2");
        // Before confirming, the flag and the canvas heading already follow the tapped language.
        Assert.Same(MenuArt.Flags[2], menu.Get<Image>("SetFlagImage").Sprite);
        Assert.Equal("Choisissez votre langue", menu.Get<Label>("LanguageCanvas/Heading").Text);
        menu.Tap("ConfirmButton");
        Assert.False(menu.Shown("LanguageCanvas"));
        Assert.True(menu.Shown("NormalCanvas"));
        Assert.Equal("Jouer", menu.Get<Label>("PlayButton/Text").Text);
        // Confirming changes the menu but not yet the file. The choice is written by the next
        // save, which pressing Play triggers below.
        Assert.False(SaveFile.Read(file).hasSetLocalBool);

        menu.Tap("PlayButton");
        var saved = SaveFile.Read(file);
        Assert.Equal((2, true), (saved._localeID, saved.hasSetLocalBool));

        // Loading the menu scene again stands for a later launch, which must skip the language
        // canvas.
        menu.World.Scenes.LoadScene(GameScenes.MainMenu);
        menu.Step();
        Assert.True(menu.Shown("NormalCanvas"));
        Assert.False(menu.Shown("LanguageCanvas"));
        // The canvases are right after one step; the language is checked after a second.
        menu.Step();
        Assert.Equal("fr", menu.Localization.SelectedLocale.Code);
        Assert.Equal("Jouer", menu.Get<Label>("PlayButton/Text").Text);
        Assert.Empty(menu.LogLines.Errors);
    }
}
