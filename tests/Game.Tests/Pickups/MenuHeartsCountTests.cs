/*
 * Checks that the hearts label in the menu follows both the saved count and the chosen language.
 * The scene is built by hand, with a SaveManager, a label and a LocalizedString wired to
 * MenuHeartsCount. The text needs the localization to be ready, so the test waits for that before
 * it reads the label.
 */
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Localization;
using YelkRun.Engine.Runtime;

namespace YelkRun.Tests.Pickups;

public sealed class MenuHeartsCountTests
{
    [Fact]
    public void The_menu_label_follows_the_saved_hearts_and_the_language_while_shown()
    {
        using var host = GameHost.Create();
        var (world, loop) = (host.World, host.Loop);
        SaveManager? save = null;
        MenuHeartsCount? count = null;
        LocalizedString? text = null;
        world.Scenes.Register(0, "MainMenu", w =>
        {
            save = w.CreateObject("SaveManager").AddComponent<SaveManager>();
            save.hearts = 2;
            var label = w.CreateObject("Hearts").AddComponent<Label>();
            count = label.GameObject.AddComponent<MenuHeartsCount>();
            text = new LocalizedString(w.Localization, "UI", "hearts_count");
            (count.saveManager, count.text, count.localizedString) = (save, label, text);
        });
        world.Scenes.LoadScene(0);
        loop.StepUntil(() => world.Localization.IsInitialized);
        loop.Step();
        Assert.Equal("Hearts: 2", count!.text!.Text);

        save!.hearts = 5;
        loop.Step();
        Assert.Equal("Hearts: 5", count.text.Text);
        world.Localization.SelectedLocale = GameLocales.Locales[1];
        // The language change reaches the label without a step, while a new count is picked up on
        // the next frame.
        Assert.Equal("Corazones: 5", count.text.Text);

        count.GameObject.SetActive(false);
        // Hiding the label must remove its listener, so neither a language change nor the count of
        // 6 set below reaches it.
        Assert.Equal(0, text!.ListenerCount);
        save.hearts = 6;
        loop.Step();
        Assert.Equal("Corazones: 5", count.text.Text);
        world.Shutdown();
    }
}
