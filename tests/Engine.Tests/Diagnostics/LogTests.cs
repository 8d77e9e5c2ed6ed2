using YelkRun.Engine.Diagnostics;

namespace YelkRun.Tests.Diagnostics;

public sealed class LogTests
{
    [Fact]
    public void A_sink_that_stops_writing_is_dropped_and_the_others_get_every_line_and_one_warning()
    {
        var log = new Log();
        var full = new FailingSink(linesBeforeFull: 2);
        var console = new MemoryLogSink();
        log.AddSink(full);
        log.AddSink(console);

        for (var i = 1; i <= 5; i++) log.Info($"line {i}");

        Assert.Equal(2, full.Written);
        Assert.Equal(["line 1", "line 2", "line 3", "line 4", "line 5"], console.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message));
        var warning = Assert.Single(console.Lines, line => line.Level == LogLevel.Warning).Message;
        Assert.Equal("Logging to the full disk stopped (No space left on device); its lines are dropped from here on", warning);
    }

    [Fact]
    public void The_log_file_replaces_a_link_instead_of_truncating_its_target_and_keeps_the_previous_session()
    {
        var folder = Directory.CreateTempSubdirectory("yelkrun-log-").FullName;
        try
        {
            var path = Path.Combine(folder, "game.log");
            var previous = Path.Combine(folder, "game.prev.log");
            var target = Path.Combine(folder, "precious.txt");
            File.WriteAllText(target, "keep me");
            File.CreateSymbolicLink(path, target);

            using (var first = TextLogSink.ToFile(path, previous, TimeProvider.System)) first.Write(LogLevel.Info, "first session");
            using (var second = TextLogSink.ToFile(path, previous, TimeProvider.System)) second.Write(LogLevel.Info, "second session");

            Assert.Equal("keep me", File.ReadAllText(target));
            Assert.Null(new FileInfo(path).LinkTarget);
            Assert.EndsWith("first session", File.ReadAllText(previous).TrimEnd());
            Assert.EndsWith("second session", File.ReadAllText(path).TrimEnd());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
