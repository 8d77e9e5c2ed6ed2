namespace YelkRun.Tests.Desktop;

/// <summary>
/// The game in a real window on a virtual display, clicked the way a touchpad's tap-to-click arrives: the press and
/// the release together, so both fall between two frames. Skipped where Xvfb or xdotool is not installed.
/// </summary>
public sealed class QuickClickTests : IDisposable
{
    // Where to click in the 1280x720 window on the first launch, and what the game logs once the click has acted: the
    // language panel's Confirm (English is chosen already), the reminders dialog's "Don't allow", which waits for the
    // language, the privacy dialog's "Do not consent", then the account panel's "Play as a guest".
    private static readonly (int X, int Y, string Answer)[] Clicks =
    {
        (640, 600, "Gathering consent."),
        (640, 420, "[permissions] android.permission.POST_NOTIFICATIONS: denied"),
        (640, 451, "ads Consent has been gathered."),
        (820, 154, "Login with anony"),
    };

    private readonly string _folder = Directory.CreateTempSubdirectory("yelkrun-clicks-").FullName;

    [SkippableFact]
    public void A_quick_click_answers_a_dialog_button_and_a_menu_button_on_the_first_launch()
    {
        Skip.IfNot(VirtualDisplay.Available, "Xvfb and xdotool are not installed");
        using var display = VirtualDisplay.Start();
        using var game = new GameProcess(new Dictionary<string, string> { ["DISPLAY"] = display.Name },
            "--frames", "100000000", "--data-dir", _folder);
        try
        {
            game.WaitFor("First frame shown");
        }
        catch (InvalidOperationException) when (game.Output.Contains("The window could not be opened", StringComparison.Ordinal))
        {
            Skip.If(true, "no window opens on the virtual display");
        }
        Settle();

        foreach (var (x, y, answer) in Clicks)
        {
            display.QuickClick(x, y);
            game.WaitFor(answer);
            Settle();
        }

        game.Signal("TERM");
        Assert.Equal(0, game.Exit());
        Assert.DoesNotContain(" ERROR ", game.Output);
    }

    /// <summary>Gives the window a few frames to draw what the last step opened before it is clicked.</summary>
    private static void Settle() => Thread.Sleep(TimeSpan.FromSeconds(0.6));

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
