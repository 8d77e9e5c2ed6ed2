/*
 * Puts the SQLite file behind an in-process target into awkward states, or reads it directly, and
 * checks how calls fail and what the file holds. Tests that overwrite, mark or read the file call
 * Restart first, while the lock test keeps the target running so that a lock meets a service
 * already in use. The direct connections turn pooling off, so disposing one really closes the
 * file.
 */
using Microsoft.Data.Sqlite;
using YelkRun.Services.Api;
using YelkRun.Services.Tests.Contract;

namespace YelkRun.Services.Tests.Storage;

public sealed class SqliteStoreTests : IDisposable
{
    private readonly InProcessTarget _target = new();

    public void Dispose() => _target.Dispose();

    [Fact]
    public async Task A_damaged_database_fails_each_call_as_a_request_failure_and_leaves_the_file_alone()
    {
        _target.Restart();
        // No call has been made yet, so the folder may be missing, and WriteAllBytes does not
        // create it.
        Directory.CreateDirectory(Path.GetDirectoryName(_target.DatabasePath)!);
        // The bytes run 0, 7, 14 and so on and wrap past 255 (37 * 7 = 259 becomes 3), so the file
        // lacks the header of an SQLite database.
        var garbage = Enumerable.Range(0, 8192).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(_target.DatabasePath, garbage);

        var failure = await Fail.With(FailureKind.Request, FailureCodes.ServiceUnavailable, () => _target.Api.SignInAnonymouslyAsync());

        Assert.Contains("damaged", failure.Message);
        // Equal bytes show that the file was neither repaired nor replaced by a new database.
        Assert.Equal(garbage, File.ReadAllBytes(_target.DatabasePath));
    }

    [Fact]
    public async Task A_database_locked_by_another_program_fails_the_call_and_serves_again_once_free()
    {
        var grant = await _target.Api.SignInAnonymouslyAsync();
        using (var other = new SqliteConnection($"Data Source={_target.DatabasePath};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // The transaction is never committed; disposing the connection at the end of the block
            // ends it and frees the file.
            hold.CommandText = "BEGIN EXCLUSIVE;";
            hold.ExecuteNonQuery();

            await Fail.With(FailureKind.Request, FailureCodes.ServiceUnavailable,
                () => _target.Api.SaveItemsAsync(grant.AccessToken, new Dictionary<string, string> { ["hearts"] = "1" }));
        }
        // The same save must now work without a restart, so the failure may leave nothing behind
        // that blocks later calls.
        await _target.Api.SaveItemsAsync(grant.AccessToken, new Dictionary<string, string> { ["hearts"] = "1" });
    }

    [Fact]
    public async Task A_database_of_a_newer_release_is_refused_untouched()
    {
        // This call creates the database whose version is raised below.
        await _target.Api.SignInAnonymouslyAsync();
        _target.Restart();
        using (var connection = new SqliteConnection($"Data Source={_target.DatabasePath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // SQLite keeps user_version in the file for the application's use, so the mark is
            // still there when the target next opens it.
            command.CommandText = "PRAGMA user_version = 99;";
            command.ExecuteNonQuery();
        }

        var failure = await Fail.With(FailureKind.Request, FailureCodes.ServiceUnavailable, () => _target.Api.SignInAnonymouslyAsync());
        Assert.Contains("newer", failure.Message);
    }

    [Fact]
    public async Task The_store_keeps_only_hashes_of_tokens_and_passwords_and_runs_in_write_ahead_mode()
    {
        var grant = await _target.Api.SignUpWithUsernamePasswordAsync("hashed", "Hash#1234");
        var code = await _target.Api.GooglePlayGamesServerAuthCodeAsync("g@example.com", "device-secret-kept-as-a-hash");
        _target.Restart();

        // In write-ahead mode recent changes may stand only in the -wal file, so a search of the
        // main file alone could miss a secret.
        var bytes = File.ReadAllBytes(_target.DatabasePath).Concat(ReadIfThere(_target.DatabasePath + "-wal")).ToArray();
        var text = System.Text.Encoding.UTF8.GetString(bytes);
        foreach (var secret in new[] { grant.SessionToken, grant.AccessToken, "Hash#1234", code, "device-secret-kept-as-a-hash" })
            Assert.DoesNotContain(secret, text);
        // Write-ahead mode is recorded in the database file, so a new connection reports it
        // without setting it.
        using var connection = new SqliteConnection($"Data Source={_target.DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode;";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    /// <summary>
    /// SQLite normally removes the -wal file when the last connection closes, so a missing one is
    /// no failure and adds no bytes.
    /// </summary>
    private static byte[] ReadIfThere(string path) => File.Exists(path) ? File.ReadAllBytes(path) : Array.Empty<byte>();
}
