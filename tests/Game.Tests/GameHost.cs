using YelkRun.Testing;

namespace YelkRun.Tests;

/// <summary>
/// The shared test host set up for the game: the shipped string tables ready at once, and the game's process-wide
/// registrations cleared before the world starts and again when it ends.
/// </summary>
internal static class GameHost
{
    public static TestHost Create(TestHostOptions? options = null)
    {
        options ??= new TestHostOptions();
        GameRegistrations.Reset();
        var host = new TestHost(options with { Localization = options.Localization ?? GameLocales.Ready() });
        GameRegistrations.ResetWhenEnded(host.World);
        return host;
    }
}
