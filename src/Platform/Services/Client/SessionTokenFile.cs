/*
 * Keeps one session token in memory and mirrors it to a file in the profile's folder. The first
 * read of Token loads the file; Store and Clear change the memory first and the file second, so a
 * disk failure only logs a warning and the running game goes on with the new state.
 */
using System.Text;
using YelkRun.Platform.Diagnostics;

namespace YelkRun.Platform.Services.Client;

/// <summary>
/// The stored session token of one profile: a file in its data folder that only its owner may read or write
/// (on Windows the per-user data folder already keeps others out). A file that cannot be read counts as absent.
/// </summary>
public sealed class SessionTokenFile
{
    public const string FileName = "session_token";
    /// <summary>
    /// In bytes: a file of 257 or more is treated as holding no token.
    /// </summary>
    private const int MaxLength = 256;

    private readonly Log _log;
    private string? _token;
    /// <summary>
    /// Tells "not looked yet" from "looked and found none", so a null token does not cause another
    /// file read.
    /// </summary>
    private bool _read;

    public SessionTokenFile(string folder, Log log)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        _log = log;
    }

    public string Path { get; }

    public string? Token
    {
        get
        {
            if (!_read) _token = ReadFile();
            _read = true;
            return _token;
        }
    }

    public void Store(string token)
    {
        _token = token;
        _read = true;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var temporary = Path + ".tmp";
            // CreateNew fails when the file exists, so a leftover of an interrupted write has to
            // go first. A new file also ensures that the owner-only mode, which applies at
            // creation, takes effect.
            File.Delete(temporary);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temporary, options)) stream.Write(Encoding.UTF8.GetBytes(token));
            // The token is written in full beside the target and then moved over it, so an
            // interrupted write leaves the earlier file intact.
            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The session could not be kept for the next start: {failure.Message}");
        }
    }

    public void Clear()
    {
        _token = null;
        _read = true;
        try
        {
            File.Delete(Path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The stored session could not be removed: {failure.Message}");
        }
    }

    private string? ReadFile()
    {
        try
        {
            if (!File.Exists(Path)) return null;
            var info = new FileInfo(Path);
            if (info.Length is 0 or > MaxLength) return null;
            // Narrows a file open to others before its token is used: mode 0644, for example,
            // becomes 0600.
            if (!OperatingSystem.IsWindows() &&
                (File.GetUnixFileMode(Path) & (UnixFileMode.GroupRead | UnixFileMode.OtherRead | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)) != 0)
                File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            var text = File.ReadAllText(Path, Encoding.UTF8).Trim();
            return text.Length == 0 ? null : text;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The stored session could not be read: {failure.Message}");
            return null;
        }
    }
}
