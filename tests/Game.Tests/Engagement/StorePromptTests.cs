/*
 * Checks what the main menu does at launch about reviews and updates, by comparing the log lines
 * and the open modal dialog. Each test builds a world through Menu, which sets the saved launch
 * count, an optional published version file and the build kind, then steps the game so that the
 * launch checks can run. Restart begins a second launch on the same saved data, which shows that
 * the count was really stored. The exact log texts are part of what is asserted, odd spellings
 * included.
 */
using YelkRun.Engine.Diagnostics;
using YelkRun.Platform.PlayStore;
using YelkRun.Tests.Menu;

namespace YelkRun.Tests.Engagement;

public sealed class StorePromptTests
{
    /// <summary>
    /// The defaults give a first launch with no published file on a release build. The launch
    /// itself adds one to savedCount, so 4 stands for the fifth start.
    /// </summary>
    private static EngagementWorld Menu(int savedCount = 0, string? published = null, bool development = false) =>
        new(arrangeSave: save => (save.hasSetLocalBool, save.launchCount) = (true, savedCount),
            options: new() { Device = MenuWorld.Desktop with { IsDevelopmentBuild = development } },
            prepare: folder =>
            {
                // Written while the folder is prepared; with null no file exists at all, which is
                // a case of its own.
                if (published is not null) File.WriteAllText(Path.Combine(folder, AppUpdateManager.FileName), published);
            });

    /// <summary>
    /// The "or" belongs to the "is" pattern, so a message is kept if it starts with InApp or equals
    /// one of the two full texts. Log order is preserved, and callers rely on it.
    /// </summary>
    private static List<string> StoreLines(EngagementWorld game) =>
        game.Messages.Where(m => m.StartsWith("InApp", StringComparison.Ordinal) || m is "No Update Available" or "ask player for an review").ToList();

    /// <summary>
    /// Each asking case is paired with the start right after it: 4 and 9 saved make starts 5 and
    /// 10, which ask, while 5 and 10 saved make starts 6 and 11, which do not.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void The_fifth_and_tenth_menu_start_ask_for_a_review_and_every_start_is_counted_and_saved(int savedCount, bool asks)
    {
        using var game = Menu(savedCount);
        game.Step(2);

        Assert.Contains($"Launched to main menu: {savedCount + 1}", game.Messages);
        Assert.Equal(asks, game.World.Modals.Current?.Title == "Enjoying YelkRun?");
        Assert.Equal(asks, game.Messages.Contains("ask player for an review"));

        // The second launch logs savedCount + 2 only if the first one saved its count. None of the
        // four cases lands on 5 or 10 here (6, 7, 11, 12), so no dialog may be open.
        game.Restart(TimeSpan.FromMinutes(5));
        game.Step(2);
        Assert.Contains($"Launched to main menu: {savedCount + 2}", game.Messages);
        Assert.Null(game.World.Modals.Current);
    }

    [Fact]
    public void The_review_dialog_offers_five_stars_and_not_now_and_the_launch_ends_without_an_error()
    {
        using var game = Menu(savedCount: 4);
        game.Step(2);
        var dialog = Assert.IsType<Engine.Overlays.ModalDialog>(game.World.Modals.Current);
        Assert.Equal(["★", "★★", "★★★", "★★★★", "★★★★★", "Not now"], dialog.Buttons.Select(b => b.Label));

        dialog.Press("★★★★");
        game.Step(2);

        // The update check logs in the same launch, so the filter keeps just the review's own
        // steps and leaves their order to be compared.
        Assert.Equal(["InApp rew starting check", "InApp check1", "InApp rew check2", "InApp rew check3"],
            StoreLines(game).Where(l => l.StartsWith("InApp rew", StringComparison.Ordinal) || l == "InApp check1"));
        Assert.True(dialog.IsClosed);
        Assert.Empty(game.LogLines.Errors);
    }

    [Fact]
    public void A_development_build_counts_and_saves_but_asks_for_neither_review_nor_update()
    {
        // Both prompts would be due here, a fifth start and a much higher version, so their
        // absence comes from the development flag alone.
        using var game = Menu(savedCount: 4, published: "{\"version\": \"9.0.0\"}", development: true);
        game.Step(2);

        // Sorted because the order of the two checks does not matter. Comparing the whole list
        // also proves that neither check logged a further step.
        Assert.Equal(["InApp rew developmentBuild = True", "InApp update developmentBuild = True"], StoreLines(game).Order());
        Assert.Null(game.World.Modals.Current);
        game.Restart(TimeSpan.FromMinutes(5));
        Assert.Contains("Launched to main menu: 6", game.Messages);
    }

    /// <summary>
    /// The four cases are no file, a version that is not newer, cut-off JSON and a text that is no
    /// version. The first two reach "No Update Available"; the unreadable ones stop one line
    /// earlier.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "InApp Checking update", "InApp Checking updata1", "No Update Available" })]
    [InlineData("{\"version\": \"1.2.3\"}", new[] { "InApp Checking update", "InApp Checking updata1", "No Update Available" })]
    [InlineData("{\"version\": ", new[] { "InApp Checking update", "InApp Checking updata1" })]
    [InlineData("{\"version\": \"soon\"}", new[] { "InApp Checking update", "InApp Checking updata1" })]
    public void Without_a_newer_version_the_check_ends_quietly(string? published, string[] lines)
    {
        using var game = Menu(published: published);
        game.Step(2);

        Assert.Equal(lines, StoreLines(game));
        Assert.Null(game.World.Modals.Current);
        // A warning naming the file is expected exactly for the two unreadable contents. A missing
        // file or version 1.2.3 must not cause one.
        Assert.Equal(published is not null && !published.Contains("1.2.3", StringComparison.Ordinal),
            game.LogLines.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains(AppUpdateManager.FileName, StringComparison.Ordinal)));
        Assert.Empty(game.LogLines.Errors);
    }

    [Fact]
    public void A_newer_published_version_runs_the_immediate_update_which_ends_by_asking_to_restart()
    {
        using var game = Menu(published: "{\"version\": \"1.3.0\"}");
        game.Step(2);

        Assert.Equal(["InApp Checking update", "InApp Checking updata1", "InApp Checking updata2: UpdateAvailable", "InApp Checking updata3"],
            StoreLines(game));
        var dialog = Assert.IsType<Engine.Overlays.ModalDialog>(game.World.Modals.Current);
        Assert.Equal(("Updating YelkRun", "Downloading version 1.3.0..."), (dialog.Title, dialog.Body));
        // A null progress becomes -1 and falls outside the range, so the dialog must already show
        // a progress value early in the download.
        Assert.InRange(dialog.Progress ?? -1f, 0f, 0.5f);
        Assert.DoesNotContain(dialog.Buttons, b => b.Visible);

        // The extra 0.2 seconds carry the game past the end of the download, so the finished state
        // does not hang on the exact last frame.
        game.StepSeconds(UpdateDialog.DownloadSeconds + 0.2);
        Assert.Equal(1f, dialog.Progress);
        Assert.Equal("The update is ready. Restart YelkRun to finish.", dialog.Body);
        dialog.Press("Restart");
        game.Step();

        Assert.True(game.World.HasQuit);
        // Restarting uses up the published file and leaves the installed one, so both are checked
        // after the quit.
        Assert.False(File.Exists(Path.Combine(game.DataFolder, AppUpdateManager.FileName)));
        Assert.True(File.Exists(Path.Combine(game.DataFolder, UpdateDialog.InstalledFileName)));
    }
}
