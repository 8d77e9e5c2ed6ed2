using System.Diagnostics;
using YelkRun.Desktop.Ui.Text;
using YelkRun.Engine.Diagnostics;

namespace YelkRun.Desktop.Hosting;

/// <summary>
/// Logs how long after the process started the first frame was shown, and the first frame whose fonts hold the
/// string tables' characters, with the time the font bakes took up to then.
/// </summary>
internal sealed class StartupReport
{
    private readonly TimeProvider _clock;
    private readonly DateTime _processStarted;
    private bool _firstShown;
    private bool _tablesShown;

    public StartupReport(TimeProvider clock)
    {
        _clock = clock;
        using var process = Process.GetCurrentProcess();
        _processStarted = process.StartTime.ToUniversalTime();
    }

    public void FrameShown(FontCache fonts, Log log)
    {
        if (_tablesShown) return;
        if (!_firstShown)
        {
            _firstShown = true;
            log.Info($"First frame shown {Since():0.00} s after the process started; " +
                     $"{fonts.BakeCount} font bakes took {fonts.BakeTime.TotalMilliseconds:0} ms");
        }
        if (!fonts.HasTableCharacters) return;
        _tablesShown = true;
        log.Info($"Fonts with every string table character shown {Since():0.00} s after the process started; " +
                 $"{fonts.BakeCount} font bakes took {fonts.BakeTime.TotalMilliseconds:0} ms in all");
    }

    private double Since() => (_clock.GetUtcNow().UtcDateTime - _processStarted).TotalSeconds;
}
