/*
 * Compares each built-in English dialog text with its SystemDialogs entry; a missing entry gives
 * null and so fails against its text.
 */
using YelkRun.Tests.Menu;

namespace YelkRun.Tests.Assets;

public sealed class PlatformTextsTests
{
    [Fact]
    public void The_platform_dialogs_stand_ins_are_the_english_of_their_entries()
    {
        var dialogs = MenuWorld.ShippedTables().Single(table => table.Name == "SystemDialogs");

        foreach (var (key, english) in GamePlatformTexts.Texts.DialogFallbacks)
        {
            Assert.Equal(dialogs.GetEntry(key)?.GetLocalizedValue("en"), english);
        }
    }
}
