/*
 * Covers what a SaveManager does while its scene loads: reading the save file, registering itself
 * in the static SaveManager.saveManager and linking up with the advertising manager. Each test
 * prepares the data folder or the statics first, then calls SaveScene.Open, which builds the
 * holder and runs one frame, and finally inspects the holder, the log and the files. Anything the
 * holder should find must therefore be in place before Open.
 */
using System.Text.RegularExpressions;
using YelkRun.Engine.Diagnostics;

namespace YelkRun.Tests.Save;

public sealed class SaveManagerLoadTests
{
    [Fact]
    public void First_launch_keeps_the_first_start_values_and_logs_no_load_line()
    {
        using var scene = new SaveScene();

        var holder = scene.Open();

        // A new PlayerData does not carry these three first-start values, so they are set here for
        // the comparison.
        var expected = SampleRecords.Values(new PlayerData { musicOnOff = true, soundEfOnOff = true, qualityLevel = 2 });
        Assert.Equal(expected, SampleRecords.Values(holder));
        Assert.Same(holder, SaveManager.saveManager);
        Assert.Contains("SaveManager Set", scene.LogLines.Messages);
        Assert.DoesNotContain(scene.LogLines.Messages, line => line.StartsWith("Loaded Save", StringComparison.Ordinal));
        Assert.Empty(scene.LogLines.Errors);
        // Loading alone must not create a save file.
        Assert.False(File.Exists(scene.SavePath));
    }

    [Fact]
    public void The_load_line_joins_the_coins_directly_and_ends_with_the_best_run()
    {
        using var scene = new SaveScene();
        scene.WriteRecord(new PlayerData { allCoins = 120, runDis = 345 });

        scene.Open();

        Assert.Contains("Loaded Save120 and has run 345", scene.LogLines.Messages);
    }

    /// <summary>
    /// The name in the line is the one SaveScene gives its first holder object, and the sign-in
    /// state comes from the loaded record.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_signed_in_record_logs_the_holder_object_as_logged_in(bool logIn, bool expectLine)
    {
        using var scene = new SaveScene();
        scene.WriteRecord(new PlayerData { logIn = logIn });

        scene.Open();

        Assert.Equal(expectLine, scene.LogLines.Messages.Contains("Save Holder 1 are login"));
    }

    /// <summary>
    /// Each entry turns the bytes of a good save into a damaged file, from plain garbage to a
    /// well-formed record of a different class.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> UnreadableFiles => new()
    {
        { "garbage", _ => "not a save at all"u8.ToArray() },
        { "empty", _ => [] },
        { "truncated", good => good[..(good.Length / 2)] },
        { "another class", good => RenameClass(good) },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_kept_aside_and_the_holder_works_on_with_first_start_values(
        string label, Func<byte[], byte[]> damage)
    {
        using var scene = new SaveScene();
        scene.Host.ExpectError("could not be read and was moved");
        // The good bytes hold 123456 coins, so the zero coins checked below show that nothing of
        // the damaged file reached the holder.
        var bad = damage(SaveFile.Encode(SampleRecords.Distinct()));
        File.WriteAllBytes(scene.SavePath, bad);

        var holder = scene.Open();

        var keptAside = Directory.GetFiles(scene.DataFolder, "playersave.date.unreadable-*");
        var aside = Assert.Single(keptAside);
        // The suffix is eight digits, a hyphen and six digits.
        Assert.Matches(new Regex(@"playersave\.date\.unreadable-\d{8}-\d{6}$"), aside);
        Assert.Equal(bad, File.ReadAllBytes(aside));
        var error = Assert.Single(scene.LogLines.Errors);
        Assert.Contains(aside, error);
        Assert.Same(holder, SaveManager.saveManager);
        Assert.True(holder.musicOnOff, label);
        Assert.Equal(2, holder.qualityLevel);
        Assert.Equal(0, holder.allCoins);

        // Saving again must write a fresh file at the normal path and leave the one kept aside
        // untouched.
        holder.Save();

        Assert.Equal(bad, File.ReadAllBytes(aside));
        Assert.Equal(0, scene.ReadRecord().allCoins);
    }

    [Fact]
    public void A_second_holder_logs_the_error_reads_the_file_and_removes_its_object()
    {
        using var scene = new SaveScene();
        scene.Host.ExpectError("ERROR MORE THEN ONE SAVEMANAGER");
        scene.WriteRecord(new PlayerData { allCoins = 50 });

        var first = scene.Open(holders: 2);
        // Both holders are created in the same scene build, so the second finds the first already
        // registered.
        var second = scene.Holders[1];

        Assert.Same(first, SaveManager.saveManager);
        Assert.Equal(50, second.allCoins);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.DoesNotContain(second.GameObject, scene.World.Objects);
        Assert.Equal(new[] { "ERROR MORE THEN ONE SAVEMANAGER" }, scene.LogLines.Errors);
        // The duplicate also reads the file before its object goes, hence two load lines and 50
        // coins in it.
        Assert.Equal(2, scene.LogLines.Messages.Count(line => line == "Loaded Save50 and has run 0"));
        var order = scene.LogLines.Lines.Select(line => line.Message).ToList();
        Assert.True(order.IndexOf("SaveManager Set") < order.IndexOf("ERROR MORE THEN ONE SAVEMANAGER"));
    }

    /// <summary>
    /// The static still refers to the destroyed holder when the scene loads again. The new holder
    /// must take its place without reporting a duplicate.
    /// </summary>
    [Fact]
    public void A_holder_of_an_unloaded_scene_counts_as_absent_for_the_next_one()
    {
        using var scene = new SaveScene();
        var first = scene.Open();

        var next = scene.Open();

        Assert.True(first.IsDestroyed);
        Assert.Same(next, SaveManager.saveManager);
        Assert.Equal(2, scene.LogLines.Messages.Count(line => line == "SaveManager Set"));
        Assert.Empty(scene.LogLines.Errors);
    }

    [Fact]
    public void Start_hands_the_holder_to_the_registered_advertising_manager()
    {
        using var scene = new SaveScene();
        var advertisingObject = scene.World.CreateObject("Ads");
        // Open loads a scene, which would otherwise destroy this object before the holder could
        // find it.
        scene.World.DontDestroyOnLoad(advertisingObject);
        var advertising = advertisingObject.AddComponent<AdManager>();
        AdManager.adManager = advertising;

        var holder = scene.Open();

        Assert.Same(advertising, holder.adManager);
        Assert.Same(holder, advertising.saveManager);
    }

    [Fact]
    public void Without_an_advertising_manager_the_holder_keeps_none()
    {
        using var scene = new SaveScene();

        var holder = scene.Open();

        Assert.Null(holder.adManager);
        Assert.DoesNotContain(scene.LogLines.Lines, line => line.Level == LogLevel.Error);
    }

    /// <summary>
    /// Changes PlayerData to QlayerData in a copy. The length stays the same, so the length prefix
    /// and all later offsets remain right and only the name is wrong.
    /// </summary>
    private static byte[] RenameClass(byte[] good)
    {
        var text = System.Text.Encoding.UTF8.GetBytes("PlayerData");
        var at = good.AsSpan().IndexOf(text);
        var copy = good.ToArray();
        copy[at] = (byte)'Q';
        return copy;
    }
}
