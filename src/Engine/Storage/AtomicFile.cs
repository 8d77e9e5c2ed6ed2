namespace YelkRun.Engine.Storage;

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

    /// <summary>
    /// One fixed name per file: a data folder has one writing process (it holds the folder's lock), so a write cut
    /// short leaves at most this one file behind, and the next write replaces it.
    /// </summary>
    internal static string TemporaryPathFor(string path) => path + ".tmp";

    /// <summary>
    /// Removes the temporary files that cut-short writes left beside their files in <paramref name="folder"/>, also
    /// those of earlier versions, named after their process. Only the holder of the folder's lock may call it.
    /// </summary>
    public static void RemoveLeftovers(string folder)
    {
        foreach (var leftover in Directory.EnumerateFiles(folder, "*.tmp"))
        {
            var target = leftover[..^".tmp".Length];
            var dot = target.LastIndexOf('.');
            var process = target[(dot + 1)..];
            if (dot > 0 && process.Length > 0 && process.All(char.IsAsciiDigit)) target = target[..dot];
            // Only a temporary beside the file it was written for is taken for one of ours.
            if (File.Exists(target)) TryDelete(leftover);
        }
    }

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
