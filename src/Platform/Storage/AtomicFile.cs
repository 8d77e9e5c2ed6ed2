namespace YelkRun.Platform.Storage;

/// <summary>
/// Replaces a file only once its new content is safely on disk: a crash, a power loss or a full disk mid-write
/// leaves the previous file as it was.
/// </summary>
public static class AtomicFile
{
    /// <param name="ownerOnly">The file is made readable and writable by its owner alone, from its first byte on.</param>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        var temporary = TemporaryPathFor(path);
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (ownerOnly && !OperatingSystem.IsWindows())
            {
                // A leftover temporary file keeps its old mode, so only a file made here is trusted.
                File.Delete(temporary);
                options.Mode = FileMode.CreateNew;
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        // The rename is only durable once the folder's entry is on disk too.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) NativeFiles.SyncFolder(folder);
    }

    /// <summary>Named per process, so two processes that write one path never share a half-written temporary file.</summary>
    internal static string TemporaryPathFor(string path) => $"{path}.{Environment.ProcessId}.tmp";

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException)
        {
            // The temporary file is harmless; the next write replaces it.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
