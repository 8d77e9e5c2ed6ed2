/*
 * Keeps one session token in memory in front of its file. The first read of Token loads the file,
 * and later reads use the cached value. Store and Clear change the cache before they touch the
 * disk, so when the disk step fails with an I/O or access error, a warning is logged and this
 * instance still answers with the new state.
 */
using System.Text;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Storage;

namespace YelkRun.Platform.Services.Client;

/// <summary>
/// The stored session token of one profile: a file in its data folder that only its owner may read or write. A file
/// that cannot be read counts as absent.
/// </summary>
public sealed class SessionTokenFile
{
    public const string FileName = "session_token";
    private const int MaxLength = 256;

    private readonly Log _log;
    private string? _token;
    /// <summary>
    /// Tells "not read yet" from "read and absent", as the token is null in both; without it a
    /// missing file would be read again on every access.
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
            OwnerOnlyFile.Write(Path, Encoding.UTF8.GetBytes(token));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The session could not be kept for the next start: {failure.Message}");
        }
    }

    public void Clear()
    {
        _token = null;
        // Counts as read, so Token stays null even if the delete fails and the old file remains.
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
            if (OwnerOnlyFile.Read(Path, MaxLength) is not { } bytes) return null;
            var text = Encoding.UTF8.GetString(bytes).Trim();
            // A blank file gives null, the same answer as an absent one.
            return text.Length == 0 ? null : text;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The stored session could not be read: {failure.Message}");
            return null;
        }
    }
}
