/*
 * Checks that replacing a file is all or nothing and that setting one aside never overwrites an
 * earlier copy. The test framework creates a new instance for each test, so each gets its own
 * randomly named folder, made in the constructor and removed in Dispose.
 */
using YelkRun.Engine.Storage;

namespace YelkRun.Tests.Storage;

public sealed class FileStorageTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "yelkrun-tests", Guid.NewGuid().ToString("N"));

    public FileStorageTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_failed_replacement_leaves_the_previous_file_intact()
    {
        var path = Path.Combine(_folder, "data.bin");
        AtomicFile.WriteAllBytes(path, new byte[] { 1, 2, 3 });
        // A directory at the temporary path makes the next write fail before the target is
        // touched.
        Directory.CreateDirectory(AtomicFile.TemporaryPathFor(path));

        // Accepts whichever exception type the failed write raises.
        Assert.ThrowsAny<Exception>(() => AtomicFile.WriteAllBytes(path, new byte[] { 9 }));

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_replacement_leaves_no_temporary_file()
    {
        var path = Path.Combine(_folder, "data.bin");
        AtomicFile.WriteAllBytes(path, new byte[] { 1 });

        AtomicFile.WriteAllBytes(path, new byte[] { 2, 2 });

        Assert.Equal(new byte[] { 2, 2 }, File.ReadAllBytes(path));
        // Lists the whole folder, so a leftover temporary file under any name would show up.
        Assert.Equal(new[] { path }, Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_file_set_aside_gets_a_stamped_name_and_never_replaces_an_earlier_one()
    {
        var path = Path.Combine(_folder, "save.dat");
        // One fixed time for both moves forces a name clash, which the second resolves by adding
        // "-2".
        var stamp = new DateTime(2026, 12, 26, 6, 30, 0);

        File.WriteAllText(path, "first");
        var first = FileSetAside.Move(path, "unreadable", stamp);
        File.WriteAllText(path, "second");
        var second = FileSetAside.Move(path, "unreadable", stamp);

        Assert.Equal(path + ".unreadable-20261226-063000", first);
        Assert.Equal(path + ".unreadable-20261226-063000-2", second);
        Assert.Equal("first", File.ReadAllText(first));
        Assert.Equal("second", File.ReadAllText(second));
        Assert.False(File.Exists(path));
    }
}
