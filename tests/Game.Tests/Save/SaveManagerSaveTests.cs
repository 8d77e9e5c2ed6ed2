/*
 * Covers what SaveManager.Save writes, when it hands over to the cloud copy, and how quitting, a
 * failed write and DeleteSave differ from a plain save. WithCloud is passed to SaveScene.Open and
 * attaches a counting cloud copy while the scene is built, so a test can check the number of
 * hand-overs next to the log lines and the file.
 */
using YelkRun.Engine.Runtime;
using YelkRun.Engine.Storage;

namespace YelkRun.Tests.Save;

public sealed class SaveManagerSaveTests
{
    /// <summary>
    /// Set by WithCloud during Open and null until then. A null count does not equal 0, so the
    /// assertions fail if the cloud copy was never attached.
    /// </summary>
    private RecordingCloudSave? _cloud;

    private void WithCloud(World world, SaveManager holder)
    {
        _cloud = world.CreateObject("Cloud").AddComponent<RecordingCloudSave>();
        holder.cloudSave = _cloud;
    }

    /// <summary>
    /// Both conditions are needed for a hand-over: signed in, and the active scene named MainMenu.
    /// The local file is written in all three cases.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", true, 1)]
    [InlineData("MainMenu", false, 0)]
    [InlineData("Game", true, 0)]
    public void Only_a_signed_in_save_in_the_main_menu_hands_over_to_the_cloud(string sceneName, bool logIn, int handOvers)
    {
        using var scene = new SaveScene(sceneName);
        var holder = scene.Open(WithCloud);
        holder.logIn = logIn;
        // Drops the lines logged while loading, so the whole log can be compared exactly.
        scene.LogLines.Clear();

        holder.Save();

        Assert.Equal(handOvers, _cloud?.SaveDataCalls);
        var expectedLines = handOvers == 1 ? new[] { "Saved", "Saving to the cloud" } : new[] { "Saved" };
        Assert.Equal(expectedLines, scene.LogLines.Messages);
        Assert.True(File.Exists(scene.SavePath));
    }

    [Fact]
    public void Without_a_cloud_copy_the_hand_over_is_skipped()
    {
        using var scene = new SaveScene();
        var holder = scene.Open();
        holder.logIn = true;
        scene.LogLines.Clear();

        holder.Save();

        Assert.Equal(new[] { "Saved" }, scene.LogLines.Messages);
    }

    [Fact]
    public void The_quit_save_records_the_player_signed_out_and_never_reaches_the_cloud()
    {
        using var scene = new SaveScene();
        var holder = scene.Open(WithCloud);
        // Signed in and in the main menu, a plain save would reach the cloud, so the zero below
        // belongs to the quit path.
        holder.logIn = true;
        holder.allCoins = 77;

        scene.World.Quit();
        // The quit is carried out by the next step, not by the request.
        scene.Loop.Step();

        Assert.True(scene.World.HasQuit);
        Assert.Equal(0, _cloud?.SaveDataCalls);
        Assert.DoesNotContain("Saving to the cloud", scene.LogLines.Messages);
        var record = scene.ReadRecord();
        Assert.False(record.logIn);
        Assert.Equal(77, record.allCoins);
    }

    [Fact]
    public void A_failed_write_ends_the_save_and_leaves_the_previous_file_as_it_was()
    {
        using var scene = new SaveScene();
        var holder = scene.Open(WithCloud);
        holder.allCoins = 10;
        holder.Save();
        var before = File.ReadAllBytes(scene.SavePath);
        // The write goes through a temporary file beside the save; a folder in its place makes the write fail.
        Directory.CreateDirectory(AtomicFile.TemporaryPathFor(scene.SavePath));
        holder.allCoins = 20;
        holder.logIn = true;
        scene.LogLines.Clear();

        // The exception leaves Save before the "Saved" line and the hand-over, but after the
        // player has been given a notice.
        Assert.Throws<UnauthorizedAccessException>(holder.Save);

        Assert.StartsWith("Could not save: ", scene.World.Notices.Current);
        Assert.Equal(1, scene.World.Notices.Failures);
        Assert.Equal(before, File.ReadAllBytes(scene.SavePath));
        Assert.Empty(scene.LogLines.Messages);
        Assert.Equal(0, _cloud?.SaveDataCalls);
        // The holder keeps its unsaved 20 coins although the file still has 10.
        Assert.Equal(20, holder.allCoins);
    }

    [Fact]
    public void A_heart_from_the_menu_is_added_and_saved()
    {
        using var scene = new SaveScene();
        scene.WriteRecord(new PlayerData { hearts = 2 });
        var holder = scene.Open();

        holder.AddHeartFromMune();

        Assert.Equal(3, holder.hearts);
        Assert.Equal(3, scene.ReadRecord().hearts);
    }

    /// <summary>
    /// Deleting removes the file and resets the holder in memory; the file returns only with the
    /// next save. Four values survive the reset: lasrRun, day, lastNotificationDate and logIn. The
    /// sample record differs from the first-start values in nearly all members, so a forgotten
    /// reset shows.
    /// </summary>
    [Fact]
    public void DeleteSave_resets_the_holder_and_the_next_save_writes_the_reset_values()
    {
        using var scene = new SaveScene();
        scene.WriteRecord(SampleRecords.Distinct());
        var holder = scene.Open();
        scene.World.Preferences.SetString("Yelk_LastNotificationTime", "yesterday");

        holder.DeleteSave();

        Assert.False(File.Exists(scene.SavePath));
        Assert.False(scene.World.Preferences.HasKey("Yelk_LastNotificationTime"));
        var kept = SampleRecords.Distinct();
        var expected = new PlayerData
        {
            musicOnOff = true,
            soundEfOnOff = true,
            qualityLevel = 2,
            _lastLeaderboradIDCheck = "",
            lasrRun = kept.lasrRun,
            day = kept.day,
            lastNotificationDate = kept.lastNotificationDate,
            logIn = kept.logIn,
        };
        Assert.Equal(SampleRecords.Values(expected), SampleRecords.Values(holder));

        holder.Save();

        Assert.Equal(SampleRecords.Values(expected), SampleRecords.Values(scene.ReadRecord()));
        Assert.Equal(SaveFile.Encode(expected), File.ReadAllBytes(scene.SavePath));
        Assert.False(File.Exists(Path.Combine(scene.DataFolder, "preferences.json")));
    }
}
