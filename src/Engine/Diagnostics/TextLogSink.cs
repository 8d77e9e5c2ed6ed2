namespace YelkRun.Engine.Diagnostics;

/// <summary>Writes lines to a text writer (the console or the log file) with a time stamp and the level.</summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter _writer;
    private readonly bool _ownsWriter;
    private readonly TimeProvider _time;

    public TextLogSink(TextWriter writer, bool ownsWriter, string name, TimeProvider time)
    {
        _writer = writer;
        _ownsWriter = ownsWriter;
        _time = time;
        Name = name;
    }

    public string Name { get; }

    /// <summary>
    /// Opens a new log file at <paramref name="path"/>. The previous session's file is kept beside it as
    /// <paramref name="previousPath"/>, so a crash can still be read after the next launch; a link in the file's place
    /// is removed rather than followed, so no other file is ever truncated.
    /// </summary>
    /// <exception cref="IOException">The file cannot be made, or a folder stands where either file should be.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static TextLogSink ToFile(string path, string previousPath, TimeProvider time)
    {
        // Said plainly: the runtime's own message for a folder in the way is a misleading "already exists".
        foreach (var taken in new[] { path, previousPath })
        {
            if (Directory.Exists(taken)) throw new IOException($"a folder stands where {taken} should be");
        }
        var current = new FileInfo(path);
        if (current.LinkTarget is not null) current.Delete();
        else if (current.Exists) File.Move(path, previousPath, overwrite: true);
        // A new file only: should a link appear in its place meanwhile, this fails instead of following it.
        var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        return new TextLogSink(new StreamWriter(stream) { AutoFlush = true }, ownsWriter: true,
            $"the log file {path}", time);
    }

    public void Write(LogLevel level, string message)
    {
        var label = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        _writer.WriteLine($"{_time.GetLocalNow():HH:mm:ss.fff} {label} {message}");
    }

    public void Dispose()
    {
        if (!_ownsWriter) return;
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // The last buffered line could not be written either; the log already said the file stopped.
        }
    }
}
