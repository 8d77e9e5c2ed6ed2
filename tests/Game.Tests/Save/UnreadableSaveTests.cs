/*
 * Puts something that cannot be read at the save path, opens a scene over it and checks that
 * neither loading nor saving changes it. A maker builds the obstacle and returns a look, a closure
 * that describes what stands at the path, so one theory can compare a file, a pipe, a link and a
 * folder as plain strings. The second test replaces the obstacle with a good record and opens
 * again, which shows that the refusal to save ends with the next readable load.
 */
using System.Diagnostics;

namespace YelkRun.Tests.Save;

/// <summary>A save the game cannot read is never replaced by first-start values: it stays where it is, untouched.</summary>
public sealed class UnreadableSaveTests
{
    /// <summary>What stands in the save's place, made at the save path; returns a look at it to compare afterwards.</summary>
    public static TheoryData<string, Func<string, Func<string>>> UnreadablePlaces => new()
    {
        { "oversize", path => WriteOversize(path) },
        { "pipe", path => MakeFifo(path) },
        { "endless device", path => LinkTo(path, "/dev/zero") },
        { "folder", path => MakeFolder(path) },
    };

    [Theory]
    [MemberData(nameof(UnreadablePlaces))]
    public void An_unreadable_save_stays_as_it_was_says_so_once_and_is_not_saved_over(string label,
        Func<string, Func<string>> make)
    {
        using var scene = new SaveScene();
        scene.Host.ExpectError("could not be read (");
        var look = make(scene.SavePath);
        // Taken before the scene opens, so that loading, the explicit save and the shutdown all
        // fall between the two looks.
        var before = look();

        var holder = scene.Open();
        holder.allCoins = 5;
        holder.Save();
        scene.World.Shutdown();

        Assert.True(look() == before, $"The {label} in the save's place changed.");
        var error = Assert.Single(scene.LogLines.Errors);
        Assert.Contains("could not be read", error);
        Assert.Contains("nothing is saved over it", error);
        // The oversize file starts with a record whose runDis is 40, so 0 here shows that this
        // prefix was not taken as a save.
        Assert.Equal(0, holder.runDis);
        Assert.DoesNotContain("Saved", scene.LogLines.Messages);
        Assert.StartsWith("Could not save:", scene.World.Notices.Latest);
        // Two failures are counted in the notices while the error log above holds one entry.
        Assert.Equal(2, scene.World.Notices.Failures);
    }

    [Fact]
    public void A_readable_save_of_the_next_scene_is_saved_again()
    {
        using var scene = new SaveScene();
        scene.Host.ExpectError("could not be read (");
        var look = WriteOversize(scene.SavePath);
        scene.Open();
        File.WriteAllBytes(scene.SavePath, SaveFile.Encode(new PlayerData { allCoins = 70 }));

        var holder = scene.Open();
        holder.allCoins += 1;
        holder.Save();

        Assert.Equal(71, scene.ReadRecord().allCoins);
        Assert.NotEqual("", look());
    }

    private static Func<string> WriteOversize(string path)
    {
        var good = SaveFile.Encode(new PlayerData { allCoins = 900, runDis = 40 });
        // One byte over the limit, with a valid record at the front, so the length alone has to
        // cause the refusal.
        var bytes = new byte[SaveFile.MaxBytes + 1];
        good.CopyTo(bytes, 0);
        File.WriteAllBytes(path, bytes);
        return () => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(path)));
    }

    private static Func<string> MakeFifo(string path)
    {
        using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
        // Looks at metadata only, because opening a pipe that has no writer would block the test.
        return () => $"{new FileInfo(path).Exists} {new FileInfo(path).Length} {Directory.Exists(path)}";
    }

    private static Func<string> LinkTo(string path, string target)
    {
        File.CreateSymbolicLink(path, target);
        // Reads the link and not its endless target; a regular file put over the link would give
        // "no link".
        return () => new FileInfo(path).LinkTarget ?? "no link";
    }

    private static Func<string> MakeFolder(string path)
    {
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside"), "kept");
        return () => File.ReadAllText(Path.Combine(path, "inside"));
    }
}
