/*
 * Damages the services database before a launch and checks that the game puts the file aside,
 * carries on with a new one and tells the player. Both tests prepare the file under the machine's
 * root folder and launch without settling, so that the expected error is registered before the
 * frames that report it. The outcome is read from the current notice, the folder's files and the
 * log.
 */
using YelkRun.Services;
using static YelkRun.Tests.Accounts.AccountSessionTests;

namespace YelkRun.Tests.Accounts;

/// <summary>A services database that cannot be read: kept aside, replaced by a fresh one, and told to the player once.</summary>
public sealed class DamagedDatabaseTests : IDisposable
{
    private readonly AccountMachine _machine = new();

    public void Dispose() => _machine.Dispose();

    private string Database => Path.Combine(_machine.Root, "services", "services.db");

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    public void A_damaged_database_is_set_aside_with_its_log_and_a_sign_in_works_on_a_fresh_one(string damage)
    {
        // The truncated case starts and disposes the real services to get a genuine database, then
        // keeps only its first 60 bytes. The other case writes 8192 bytes of a fixed pattern (3,
        // 10, 17 and so on), so each run sees the same damage.
        if (damage == "truncated")
        {
            GameServices.InDataFolder(_machine.Root).Dispose();
            var whole = File.ReadAllBytes(Database);
            File.WriteAllBytes(Database, whole[..60]);
        }
        else
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Database)!);
            File.WriteAllBytes(Database, Enumerable.Range(0, 8192).Select(i => (byte)(i * 7 + 3)).ToArray());
        }
        File.WriteAllText(Database + "-wal", "log of the damaged file");

        using var menu = _machine.Launch(settle: false);
        menu.Host.ExpectError("The services database was damaged; it was set aside as ");
        menu.Step(3);

        Assert.Equal("This machine's online data was damaged and has been reset.", menu.World.Notices.Current);
        // The search pattern also matches a log that was set aside with the database, so names
        // ending in -wal are left out before a single copy is demanded.
        var copy = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(Database)!, "services.db.damaged-*"),
            path => !path.EndsWith("-wal", StringComparison.Ordinal));
        // The damaged file's write-ahead log never reaches the fresh file.
        Assert.NotEqual("log of the damaged file", File.Exists(Database + "-wal") ? File.ReadAllText(Database + "-wal") : null);
        Assert.True(new FileInfo(copy).Length > 0);
        SignIn(menu, "guest");
        Assert.True(menu.Save.logIn);
    }

    [Fact]
    public void The_player_is_told_once_and_a_sound_database_is_left_as_it_is()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Database)!);
        File.WriteAllText(Database, "not a database at all, but long enough to have a header of its own......");
        using (var first = _machine.Launch(settle: false))
        {
            first.Host.ExpectError("The services database was damaged");
            first.Step(3);
            // Loading the menu again within the same launch must not repeat the report; the log is
            // cleared first so that only a repeat would show.
            first.World.Scenes.LoadScene(GameScenes.MainMenu);
            first.LogLines.Clear();
            first.Step(3);
            Assert.Empty(first.LogLines.Errors);
        }

        // The second launch finds the replacement database, so there is no notice and still just
        // the one copy from the first launch.
        using var second = _machine.Launch();

        Assert.Null(second.World.Notices.Latest);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(Database)!, "services.db.damaged-*"));
        Assert.Empty(second.LogLines.Errors);
    }
}
