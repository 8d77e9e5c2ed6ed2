namespace YelkRun.Desktop.Hosting;

/// <summary>
/// The lock file that keeps a second game process off a data folder for as long as the first one runs; the
/// system releases it when the process ends, even by a crash.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "YelkRun.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>The lock, or null when another process holds it.</summary>
    /// <exception cref="IOException">The lock file cannot be made (the folder is not usable).</exception>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            // No sharing at all: the runtime takes an exclusive lock on the open file, which a second process cannot get.
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
        return new DataFolderLock(file);
    }

    public void Dispose() => _file.Dispose();
}
