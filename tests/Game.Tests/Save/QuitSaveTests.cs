/*
 * Shows that a log sink which throws does not stop the run or its quit save. The sink joins after
 * the scene has loaded, and the quit takes effect in the step that follows the request.
 */
using YelkRun.Engine.Diagnostics;

namespace YelkRun.Tests.Save;

public sealed class QuitSaveTests
{
    [Fact]
    public void A_log_file_that_fills_up_mid_run_is_dropped_and_the_run_still_ends_with_the_quit_save()
    {
        using var run = new RunWorld(save =>
        {
            save.hasFinishTutorial = true;
            save.logIn = true;
        });
        run.World.Log.AddSink(new FullDisk());
        run.Seconds(3);

        run.World.Quit();
        run.Step();

        Assert.True(run.World.HasQuit);
        Assert.False(run.SavedFile.logIn);
        // Lines about logging itself are skipped, so the warning cannot hide that the save came
        // last.
        Assert.Equal("Saved", run.LogLines.Messages.Last(line => !line.StartsWith("Logging", StringComparison.Ordinal)));
        Assert.Single(run.LogLines.Lines, line => line.Level == LogLevel.Warning && line.Message.StartsWith("Logging to the full disk stopped", StringComparison.Ordinal));
        Assert.Empty(run.LogLines.Errors);
    }

    private sealed class FullDisk : ILogSink
    {
        private int _lines;

        public string Name => "the full disk";

        public void Write(LogLevel level, string message)
        {
            // The count is already 1 at the first write, so that write throws.
            if (++_lines > 0) throw new IOException("No space left on device");
        }
    }
}
