namespace YelkRun.Platform.Diagnostics;

/// <summary>Writes lines to a text writer (the console or the log file) with a time stamp and the level.</summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter _writer;
    private readonly bool _ownsWriter;

    public TextLogSink(TextWriter writer, bool ownsWriter)
    {
        _writer = writer;
        _ownsWriter = ownsWriter;
    }

    /// <summary>Opens (and replaces) the log file at <paramref name="path"/>.</summary>
    public static TextLogSink ToFile(string path)
    {
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new TextLogSink(new StreamWriter(stream) { AutoFlush = true }, ownsWriter: true);
    }

    public void Write(LogLevel level, string message)
    {
        var label = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {label} {message}");
    }

    public void Dispose()
    {
        if (_ownsWriter) _writer.Dispose();
    }
}
