using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text.Json;
using YelkRun.Engine.Diagnostics;
using YelkRun.Engine.Storage;
using YelkRun.Services.Accounts;

namespace YelkRun.Accounts;

/// <summary>
/// The Google Play Games accounts held on this machine, each with the random device secret that proves it to the
/// services: one file in the data folder, shared by every profile, that only its owner may read.
/// </summary>
public sealed class PlayGamesDeviceAccounts
{
    public const string FileName = "play_games_accounts.json";
    private const int MaxLength = 256 * 1024;
    private const int SecretBytes = 32;

    private readonly Log _log;

    public PlayGamesDeviceAccounts(string folder, Log log)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        _log = log;
    }

    public string Path { get; }

    /// <summary>The held accounts' names, oldest first; read afresh, since another profile may have added one.</summary>
    public IReadOnlyList<string> Names => (Read() ?? []).Select(account => account.Name).ToList();

    public string? SecretOf(string name) => Find(Read() ?? [], name)?.Secret;

    /// <summary>Adds an account with a fresh secret unless one of that name is held; answers the name as held.</summary>
    /// <exception cref="IOException">The file cannot be read or written; nothing was added.</exception>
    /// <exception cref="UnauthorizedAccessException">The file cannot be written; nothing was added.</exception>
    public string Add(string name)
    {
        // Read again just before writing, so an account another profile added meanwhile is kept.
        var accounts = Read() ?? throw new IOException($"'{Path}' cannot be read, so it is not replaced.");
        if (Find(accounts, name) is { } held) return held.Name;
        accounts.Add(new DeviceAccount(name, Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(SecretBytes))));
        OwnerOnlyFile.Write(Path, JsonSerializer.SerializeToUtf8Bytes(accounts));
        return name;
    }

    // Names match as the services match them, so "Ayla" and "ayla" are one account.
    private static DeviceAccount? Find(List<DeviceAccount> accounts, string name) =>
        accounts.FirstOrDefault(account => Usernames.Key(account.Name) == Usernames.Key(name));

    /// <summary>The held accounts; empty without a file, null when the file cannot be read or understood.</summary>
    private List<DeviceAccount>? Read()
    {
        try
        {
            if (OwnerOnlyFile.Read(Path, MaxLength) is not { } bytes) return [];
            return JsonSerializer.Deserialize<List<DeviceAccount>>(bytes)?.Where(a => a is { Name: not null, Secret: not null }).ToList() ?? [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            _log.Warning($"The Google Play Games accounts of this machine could not be read: {failure.Message}");
            return null;
        }
    }

    private sealed record DeviceAccount(string Name, string Secret);
}
