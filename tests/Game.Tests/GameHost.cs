using YelkRun.Testing;

namespace YelkRun.Tests;

/// <summary>
/// The shared test host set up for the game: the shipped string tables ready at once.
/// </summary>
internal static class GameHost
{
    public static TestHost Create(TestHostOptions? options = null)
    {
        options ??= new TestHostOptions();
        var prepare = options.PrepareFolder;
        var host = new TestHost(options with
        {
            Localization = options.Localization ?? GameLocales.Ready(),
            PlatformTexts = options.PlatformTexts ?? GamePlatformTexts.Texts,
            // A player who answered the reminder question on an earlier launch: it does not cover the menu.
            PrepareFolder = folder =>
            {
                Engagement.ReminderQuestion.Answer(folder);
                prepare?.Invoke(folder);
            },
        });
        return host;
    }
}
