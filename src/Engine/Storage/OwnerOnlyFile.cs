namespace YelkRun.Engine.Storage;

/// <summary>
/// A small file of secrets (a session, device accounts) that only its owner may read or write, replaced atomically
/// (on Windows the per-user data folder already keeps others out).
/// </summary>
public static class OwnerOnlyFile
{
    private const UnixFileMode OthersMay =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite;

    /// <exception cref="IOException">The file or its folder cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The file or its folder cannot be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        AtomicFile.WriteAllBytes(path, content, ownerOnly: true);
    }

    /// <summary>The content, or null when there is no file, or it is empty or longer than <paramref name="maxLength"/>; a file others could read is closed to them first.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file cannot be read.</exception>
    public static byte[]? Read(string path, int maxLength)
    {
        if (!File.Exists(path)) return null;
        var length = new FileInfo(path).Length;
        if (length == 0 || length > maxLength) return null;
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & OthersMay) != 0)
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return File.ReadAllBytes(path);
    }
}
